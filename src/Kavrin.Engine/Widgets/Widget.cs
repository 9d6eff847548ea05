namespace Kavrin.Engine.Widgets;

/// <summary>A component that takes part in a canvas's drawing or hit-testing.</summary>
public abstract class Widget : Component
{
    /// <summary>The node's rectangle; one of no size is added when it has none.</summary>
    public LayoutRect Layout => field ??= Node.GetOrAdd<LayoutRect>();

    /// <summary>Whether the pointer stops at this widget's rectangle.</summary>
    internal virtual bool CatchesPointer => false;

    /// <summary>Changes what this node and everything under it inherit.</summary>
    internal virtual void Influence(ref Inherited inherited) { }
}

/// <summary>What a widget takes over from the nodes above it.</summary>
internal struct Inherited(Rect clip)
{
    /// <summary>In the world.</summary>
    public Rect Clip = clip;

    public Color Tint = Color.White;

    /// <summary>A shift in the world that only the eye sees; the pointer does not.</summary>
    public Vector2 Shift;

    public bool ReachesPointer = true;

    /// <summary>The nearest button above, whose look begins at its face.</summary>
    public Button? Button;
}
