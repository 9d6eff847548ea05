namespace Plinkora.Content.Recipes;

/// <summary>Makes assets in code. The builder finds every subclass by itself.</summary>
public abstract class Recipe
{
    /// <summary>Whether the assets ship outside the bundles, to be there before anything has loaded.</summary>
    public virtual bool IsBuiltIn => false;

    /// <summary>Each asset under its bundle's name: its short path without the project's prefix.</summary>
    public abstract IEnumerable<(string Name, EngineObject Main)> Bundles();
}
