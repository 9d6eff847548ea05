namespace Kavrin.Engine.Widgets;

/// <summary>Places its node's active children one below the other, and makes its own rectangle as tall as they are.</summary>
public sealed class VerticalStack : Widget
{
    private bool _isStale = true;

    [Stored]
    public float Spacing
    {
        get;
        set => (field, _isStale) = (value, true);
    }

    /// <summary>The room above the first row and below the last.</summary>
    [Stored]
    public float Padding
    {
        get;
        set => (field, _isStale) = (value, true);
    }

    /// <summary>Places the rows now; otherwise that happens at the end of a frame in which they changed.</summary>
    public void Arrange()
    {
        var depth = Padding;
        var gap = 0f;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is not { Active: true } child || child.Get<LayoutRect>() is not { } row)
                continue;
            var size = row.Size;
            row.AnchorMin = row.AnchorMin with { Y = 1 };
            row.AnchorMax = row.AnchorMax with { Y = 1 };
            row.Size = size;
            row.AnchoredPosition = row.AnchoredPosition with { Y = -(depth + gap + size.Y * (1 - row.Pivot.Y)) };
            depth += gap + size.Y;
            gap = Spacing;
        }
        Layout.Size = Layout.Size with { Y = depth + Padding };
        _isStale = false;
    }

    internal void Invalidate() => _isStale = true;

    protected internal override void OnChildrenChanged() => Invalidate();

    protected internal override void OnLateUpdate()
    {
        if (_isStale)
            Arrange();
    }
}
