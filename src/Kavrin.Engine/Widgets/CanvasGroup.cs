namespace Kavrin.Engine.Widgets;

/// <summary>Fades or switches off everything on and under its node at once.</summary>
public sealed class CanvasGroup : Widget
{
    [Stored]
    public float Alpha { get; set; } = 1;

    /// <summary>Whether buttons and sliders in the group work. Plain listeners hear the pointer either way.</summary>
    [Stored]
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the group to whatever lies behind.</summary>
    [Stored]
    public bool BlocksPointer { get; set; } = true;

    internal static bool AllowsInteraction(Node? node) =>
        node is null
        || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));

    internal override void Influence(ref Inherited inherited)
    {
        inherited.Tint = inherited.Tint.WithAlpha(inherited.Tint.A * Math.Clamp(Alpha, 0, 1));
        inherited.ReachesPointer &= BlocksPointer;
    }
}
