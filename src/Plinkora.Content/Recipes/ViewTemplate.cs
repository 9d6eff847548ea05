namespace Plinkora.Content.Recipes;

/// <summary>A template of the interface, whose widgets are bound to a view holder on its root.</summary>
public abstract class ViewTemplate<TView>(string folder, string name) : Recipe
    where TView : KUIView, new()
{
    protected TView View { get; } = new();

    public sealed override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        [($"assets/{folder}/{name.ToLowerInvariant()}.template", Build().Named(name).Having(View))];

    protected abstract Node Build();
}

public abstract class PanelTemplate<TView>(string name) : ViewTemplate<TView>("kpanels", name)
    where TView : KUIView, new();

/// <summary>A list cell, card or label that is pooled apart from its panel.</summary>
public abstract class ComponentTemplate<TView>(string name) : ViewTemplate<TView>("kcomponents", name)
    where TView : KUIView, new();
