namespace Kavrin.Engine.Widgets;

/// <summary>A widget that its canvas draws.</summary>
public abstract class Graphic : Widget
{
    /// <summary>Multiplied in while drawing, so changing it rebuilds nothing.</summary>
    [Stored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at the rectangle, however transparent the graphic is.</summary>
    [Stored]
    public bool BlocksPointer { get; set; }

    internal override bool CatchesPointer => BlocksPointer;

    /// <summary>Brings the geometry up to date and gives the rectangle around it, in the node's space.</summary>
    internal abstract Rect Prepare();

    internal abstract void Draw(DrawList list, Matrix3x2 localToWorld, Color color);
}
