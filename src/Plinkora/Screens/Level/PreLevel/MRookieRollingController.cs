namespace Plinkora.Screens.Level;

/// <summary>A strip of items that rolls upward by one, rests, and rolls on; the top item comes round to the end.</summary>
public sealed class MRookieRollingController : KLogic
{
    private const int MostItems = 10;
    private const float RestSeconds = 1;
    private const float Resting = -1;

    private readonly LayoutRect[] _items;
    private readonly float _maxAnchorPosY;
    private readonly float _itemSizeY;
    private readonly int _speed;
    private int _top;
    private bool _isMoving;
    private float _length = Resting;
    private Tween? _rest;

    /// <param name="maxAnchorPosY">The height above which the top item goes to the end.</param>
    /// <param name="speed">In units per second.</param>
    public MRookieRollingController(LayoutRect[] itemsRects, float maxAnchorPosY, float itemSizeY, int speed)
    {
        if (itemsRects.Length > MostItems)
            throw new InvalidOperationException("array length > 10 is Invalid");
        (_items, _maxAnchorPosY, _itemSizeY, _speed) = (itemsRects, maxAnchorPosY, itemSizeY, speed);
        ResetPosition();
    }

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
    public void MoveItemRect() => MoveLink(_speed * Clock.Delta);

    public void ResetPosition()
    {
        _top = 0;
        for (var i = 0; i < _items.Length; i++)
            _items[i].AnchoredPosition = new Vector2(0, -i * _itemSizeY);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (!_isMoving)
            return;
        CheckSwapPosition();
        MoveFixedDuration();
    }

    private void CheckSwapPosition()
    {
        if (_items.Length == 0 || _items[_top].AnchoredPosition.Y <= _maxAnchorPosY)
            return;
        _items[_top].AnchoredPosition -= new Vector2(0, _items.Length * _itemSizeY);
        _top = (_top + 1) % _items.Length;
    }

    private void MoveFixedDuration()
    {
        if (_length <= 0)
            return;
        var step = _speed * Clock.Delta;
        MoveLink(Math.Min(_length, step));
        _length -= step;
        if (_length > 0)
            return;
        _length = Resting;
        _rest = Tweens.After(RestSeconds, () => BeginMoveDuration(_itemSizeY), unscaledTime: true);
    }

    private void MoveLink(float offsetY)
    {
        foreach (var item in _items)
            item.AnchoredPosition += new Vector2(0, offsetY);
    }
}
