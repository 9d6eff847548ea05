namespace Plinkora.Screens.Level;

/// <summary>One item of a rolling strip, linked to the items above and below it.</summary>
public sealed class RectNode(RectNode? preNode, RectNode? nextNode, LayoutRect selfRect)
{
    public RectNode? preNode { get; set; } = preNode;

    public RectNode? nextNode { get; set; } = nextNode;

    public LayoutRect selfRect { get; } = selfRect;
}
