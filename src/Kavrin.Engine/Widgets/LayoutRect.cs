namespace Kavrin.Engine.Widgets;

/// <summary>
/// Gives a node a rectangle, tied to its parent's by anchors, and places the node at the rectangle's pivot. Every
/// change takes effect at once, on dormant nodes too. Under a plain node the anchors all meet at that node's origin.
/// </summary>
public sealed class LayoutRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta;
    private Vector2 _anchoredPosition;
    private Rect _parentRect;

    /// <summary>Where this component last put the node; null while a new anchored position waits to be applied.</summary>
    private Vector2? _placedAt = Vector2.Zero;

    /// <summary>The bottom-left anchor, as fractions of the parent's rectangle.</summary>
    [Stored]
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    [Stored]
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point that sits on the node, as fractions of the rectangle from its bottom left.</summary>
    [Stored]
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>How much larger the rectangle is than the area between its anchors.</summary>
    [Stored]
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the matching point between the anchors.</summary>
    [Stored]
    public Vector2 AnchoredPosition
    {
        get => WasMovedDirectly ? Node.LocalPosition - AnchorPoint : _anchoredPosition;
        set
        {
            (_anchoredPosition, _placedAt) = (value, null);
            Apply();
        }
    }

    /// <summary>The actual size. Setting it changes <see cref="SizeDelta"/> and keeps the anchors.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + _sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect LocalRect => new(-_pivot * Size, Size);

    /// <summary>The upright world rectangle around this one.</summary>
    public Rect WorldRect => LocalRect.Transformed(Node.LocalToWorld);

    /// <summary>Where the node stands in its parent's space when the anchored position is zero.</summary>
    internal Vector2 AnchorPoint => _parentRect.Min + _parentRect.Size * _anchorMin + AnchorSpan * _pivot;

    internal LayoutRect? ParentLayout => IsAttached ? Node.Parent?.Get<LayoutRect>() : null;

    private Vector2 AnchorSpan => _parentRect.Size * (_anchorMax - _anchorMin);

    private bool WasMovedDirectly => IsAttached && _placedAt is { } placedAt && placedAt != Node.LocalPosition;

    /// <summary>A rectangle that covers its parent's.</summary>
    public static LayoutRect Stretched() => new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(Node.LocalToWorld, out var toLocal) && LocalRect.Contains(Vector2.Transform(world, toLocal));

    protected internal override void OnAttached()
    {
        OnParentChanged();
        ApplyToChildren();
    }

    protected internal override void OnParentChanged()
    {
        // A move that keeps the world placement has set the node's position for the new parent already.
        var before = LocalRect;
        _parentRect = ParentLayout?.LocalRect ?? default;
        _anchoredPosition = AnchoredPosition;
        Apply(before);
    }

    protected internal override void OnActivate() => TellStack();

    protected internal override void OnDeactivate() => TellStack();

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        var before = LocalRect;
        _anchoredPosition = AnchoredPosition;
        field = value;
        Apply(before);
    }

    private void Apply(Rect? before = null)
    {
        if (!IsAttached)
            return;
        _placedAt = Node.LocalPosition = AnchorPoint + _anchoredPosition;
        if (before is null || before == LocalRect)
            return;
        ApplyToChildren();
        TellStack();
    }

    private void ApplyToChildren()
    {
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Get<LayoutRect>() is { } child)
                child.Change(ref child._parentRect, LocalRect);
        }
    }

    private void TellStack() => Node.Parent?.Get<VerticalStack>()?.Invalidate();
}
