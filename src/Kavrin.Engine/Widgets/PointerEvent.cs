namespace Kavrin.Engine.Widgets;

/// <summary>What a listener is told about the pointer. Positions are logical screen pixels, y upward.</summary>
public readonly record struct PointerEvent
{
    public Vector2 Position { get; init; }

    /// <summary>The way that the pointer has come since the frame before.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Notches turned in this frame; positive away from the player.</summary>
    public float Wheel { get; init; }

    /// <summary>The node whose listeners got the press.</summary>
    public Node? Pressed { get; init; }

    /// <summary>The node whose listeners get the drag of this press.</summary>
    public Node? Dragged { get; init; }

    /// <summary>True from the beginning of a drag up to and including its end.</summary>
    public bool IsDragging { get; init; }
}
