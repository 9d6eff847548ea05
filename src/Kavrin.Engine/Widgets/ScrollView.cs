namespace Kavrin.Engine.Widgets;

/// <summary>
/// Moves its content behind its own rectangle, the viewport, by drag and wheel, on unscaled time. The content's anchored position is the
/// only record of where it is, so code may move or resize it at any time.
/// </summary>
public sealed partial class ScrollView : PointerListener
{
    private (Vector2 Position, Rect Range)? _reported;

    /// <summary>Raised late in each frame in which the content has moved or its range has changed.</summary>
    public event Action<Vector2>? ValueChanged;

    [Stored]
    public LayoutRect Content { get; set; } = null!;

    [Stored]
    public bool Horizontal { get; set; }

    [Stored]
    public bool Vertical { get; set; } = true;

    /// <summary>In the content's units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) with the content's bottom left in view, (1, 1) with its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range;
            var way = range.Max - Content.AnchoredPosition;
            return new Vector2(range.Width > 0 ? way.X / range.Width : 0, range.Height > 0 ? way.Y / range.Height : 0);
        }
        set => MoveTo(Range.Max - Range.Size * value);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>1 on each axis that scrolls, else 0.</summary>
    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The anchored positions at which the content covers the viewport.</summary>
    private Rect Range
    {
        get
        {
            var view = Layout.LocalRect;
            if (Content.Node.Parent is { } parent && parent != Node)
                view = Rect.Between(parent.ToLocal(Layout.WorldRect.Min), parent.ToLocal(Layout.WorldRect.Max));

            // Content smaller than the viewport rests on the side of its pivot.
            var size = Vector2.Max(Content.Size * Content.Node.LocalScale, view.Size);
            var min = Content.AnchorPoint - size * Content.Pivot;
            return new Rect(view.Max - (min + size), size - view.Size);
        }
    }

    public void StopMovement() => Velocity = _wheelAhead = Vector2.Zero;

    protected internal override void OnDeactivate()
    {
        StopMovement();
        _isDragging = false;
    }

    protected internal override void OnLateUpdate()
    {
        if (Content is null)
            return;
        Move(Clock.UnscaledDelta);

        var now = (Content.AnchoredPosition, Range);
        if (_reported == now)
            return;
        _reported = now;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private void MoveTo(Vector2 position)
    {
        var current = Content.AnchoredPosition;
        position = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (position != current)
            Content.AnchoredPosition = position;
    }
}
