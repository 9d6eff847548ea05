namespace Plinkora.Screens.Level;

/// <summary>A strip of items that rolls upward by one, rests, and rolls on; the top item comes round to the end.</summary>
public sealed class MRookieRollingController : KLogic
{
    private const int MostItems = 10;
    private const float RestSeconds = 1;
    private const float Resting = -1;

    private readonly float _firstAnchorPosY;
    private readonly float _maxAnchorPosY;
    private readonly float _itemSizeY;
    private readonly int _speed;
    private RectNode? _firstNode;
    private RectNode? _lastNode;
    private bool _isMoving;
    private float _length = Resting;
    private Tween? _rest;

    /// <param name="itemsRects">From the top down.</param>
    /// <param name="firstAnchorPosY">Only recorded: a reset puts the top item at its anchor.</param>
    /// <param name="maxAnchorPosY">The height above which the top item goes to the end.</param>
    /// <param name="speed">In units per second.</param>
    public MRookieRollingController(
        LayoutRect[] itemsRects,
        float firstAnchorPosY,
        float maxAnchorPosY,
        float itemSizeY,
        int speed
    )
    {
        if (itemsRects.Length > MostItems)
            throw new InvalidOperationException("array length > 10 is Invalid");
        (_firstAnchorPosY, _maxAnchorPosY, _itemSizeY, _speed) = (firstAnchorPosY, maxAnchorPosY, itemSizeY, speed);
        foreach (var rect in itemsRects)
        {
            _lastNode = CreateNode(_lastNode, rect);
            _firstNode ??= _lastNode;
        }
        ResetPosition();
    }

    /// <summary>The booster help may freeze play under the strip, and a still strip would seem to promise its number.</summary>
    private float FrameStep => _speed * (Clock.Scale > 0 ? Clock.Delta : Clock.UnscaledDelta);

    public void BeginMove()
    {
        _isMoving = true;
        BeginMoveDuration(_itemSizeY);
    }

    public void StopMove()
    {
        _isMoving = false;

        // A rest that ran out in the next opening's first step would lengthen it, and leave the strip between two items.
        _rest?.Kill();
        ResetPosition();
    }

    public void BeginMoveDuration(float length) => _length = length;

    /// <summary>One frame's movement, whatever is left of the step.</summary>
    public void MoveItemRect() => MoveLink(_firstNode, FrameStep);

    public void ResetPosition()
    {
        for (var node = _firstNode; node is not null; node = node.nextNode)
            ResetItemPosition(node);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (!_isMoving)
            return;
        CheckSwapPosition();
        MoveFixedDuration();
    }

    private static RectNode CreateNode(RectNode? preNode, LayoutRect rect)
    {
        var node = new RectNode(preNode, nextNode: null, rect);
        preNode?.nextNode = node;
        return node;
    }

    /// <summary>Moves the node and all below it.</summary>
    private static void MoveLink(RectNode? node, float offsetY)
    {
        for (; node is not null; node = node.nextNode)
            node.selfRect.AnchoredPosition += new Vector2(0, offsetY);
    }

    private void ResetItemPosition(RectNode node) =>
        node.selfRect.AnchoredPosition = node.preNode is { } above
            ? above.selfRect.AnchoredPosition - new Vector2(0, _itemSizeY)
            : Vector2.Zero;

    private void CheckSwapPosition()
    {
        if (_firstNode is not { } top || top.selfRect.AnchoredPosition.Y <= _maxAnchorPosY)
            return;
        if (top.nextNode is { } second)
        {
            (_firstNode, second.preNode) = (second, null);
            (top.preNode, top.nextNode) = (_lastNode, null);
            _lastNode!.nextNode = top;
            _lastNode = top;
        }
        ResetItemPosition(top);
    }

    private void MoveFixedDuration()
    {
        if (_length <= 0)
            return;
        var step = FrameStep;
        MoveLink(_firstNode, Math.Min(_length, step));
        _length -= step;
        if (_length > 0)
            return;
        _length = Resting;
        _rest = Tweens.After(RestSeconds, () => BeginMoveDuration(_itemSizeY), unscaledTime: true);
    }
}
