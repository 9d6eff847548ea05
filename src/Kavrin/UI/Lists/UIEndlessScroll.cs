namespace Kavrin;

/// <summary>
/// Fills a scroll view with a cell for each record, in lines of equal length numbered from 1. An endless list keeps only
/// the lines near the view and reuses the cells of the others. Subclasses say which way the lines run.
/// </summary>
public abstract partial class UIEndlessScroll<T, M> : IEndlessScroll
    where T : KUIComponent, IEndlessScrollComp<M>
{
    /// <summary>Units a second below which a glide is stopped.</summary>
    private const float SlowestDrift = 5;

    // A line is a row of a vertical list and a column of a horizontal one; these are named for the former.
    protected readonly int _columnMax;
    protected readonly int _showRowCount;
    protected readonly Insets _itemPadding;

    /// <summary>A cell's size with its padding.</summary>
    protected readonly Vector2 _itemSize;

    private readonly int _itemAllRowCount;
    private readonly float _viewLength;
    private readonly ScrollView _scrollRect;
    private readonly LayoutRect _content;
    private readonly bool _isVertical;
    private readonly bool _sortType;

    /// <param name="viewLength">The visible length along the scroll axis.</param>
    /// <param name="standSize">A cell's size without its padding.</param>
    /// <param name="dataList">Not copied; its lines are counted once, here.</param>
    /// <param name="func">Makes a cell under the content, already showing the record.</param>
    /// <param name="sortType">False makes every second line run backward.</param>
    protected UIEndlessScroll(
        bool isVertical,
        ScrollView scrollRect,
        float viewLength,
        int cellsPerLine,
        Vector2 standSize,
        Insets padding,
        IReadOnlyList<M> dataList,
        bool isEndless,
        Func<M, T> func,
        bool sortType
    )
    {
        (_isVertical, _scrollRect, _sortType) = (isVertical, scrollRect, sortType);
        (_content, _rankInfoDataList, _createItemFunc) = (scrollRect.Content, dataList, func);
        (_viewLength, _columnMax, _itemPadding) = (viewLength, cellsPerLine, padding);
        _itemSize = standSize + new Vector2(padding.Left + padding.Right, padding.Top + padding.Bottom);
        _itemAllRowCount = (dataList.Count + cellsPerLine - 1) / cellsPerLine;
        _showRowCount = (int)MathF.Ceiling(viewLength / LineLength);

        (scrollRect.Vertical, scrollRect.Horizontal) = (isVertical, !isVertical);
        (_content.AnchorMin, _content.AnchorMax) = isVertical
            ? (Vector2.UnitY, Vector2.One)
            : (Vector2.Zero, Vector2.UnitY);
        InitScrollRect(isEndless);
    }

    /// <summary>Whether line 1 lies at the far end of the content: the bottom, or the right.</summary>
    protected virtual bool IsReversed => false;

    protected float LineLength => Along(_itemSize);

    protected float ContentLength => Along(_content.Size);

    /// <summary>How far the content can move.</summary>
    protected float Travel => ContentLength - _viewLength;

    /// <summary>How far the view is from the content's top, or its left end.</summary>
    private float Scrolled
    {
        get => _isVertical ? _content.AnchoredPosition.Y : -_content.AnchoredPosition.X;
        set => _content.AnchoredPosition = _isVertical ? new Vector2(0, value) : new Vector2(-value, 0);
    }

    /// <summary>The anchored position of a cell in the content. Its line is the row of a vertical list, else the column.</summary>
    public abstract Vector2 GetPositionByIndex(int columnIndex, int rowIndex);

    /// <summary>Stops the list at its top or left end, whichever line lies there.</summary>
    public void ResetItemPostion() => JumpTo(0);

    /// <summary>Stops the list where the record is in view.</summary>
    public void GoToItemPosition(int index) => JumpTo(ScrolledToShow(index));

    public void OnScrollRectValueChange(Vector2 _)
    {
        FollowContent();
        if (Scrolled < 0 || Scrolled > Travel)
        {
            if (!_isVertical)
                Log.Info("超出范围了，不变化！");
        }
        else if (Math.Abs(Along(_scrollRect.Velocity)) < SlowestDrift)
        {
            if (!_isVertical)
                Log.Info("停止滚动");

            // Not StopMovement, which would also cut short a turn of the wheel.
            _scrollRect.Velocity = Vector2.Zero;
        }
    }

    public void RemoveEndlessControll()
    {
        _scrollRect.ValueChanged -= OnScrollRectValueChange;
        _isRecycling = false;
        DoDestroyAllItemEntity();
    }

    /// <summary>Where a jump to the record ends. Unless overridden its line is the third in view, or the view is at the start.</summary>
    protected virtual float ScrolledToShow(int index) =>
        index / _columnMax is var linesBefore && linesBefore < _showRowCount / 2 ? 0 : (linesBefore - 2) * LineLength;

    /// <summary>How many cells a place lies from the middle of its line.</summary>
    protected float FromMiddle(int place, int line) =>
        (place - (_columnMax - 1) * 0.5f) * (_sortType || line % 2 == 1 ? 1 : -1);

    private float Along(Vector2 vector) => _isVertical ? vector.Y : vector.X;

    private void InitScrollRect(bool isEndless)
    {
        var count = $"_levelInfoDataList = {_rankInfoDataList.Count}";
        if (_isVertical)
            Log.Info(count);
        else
            Log.Warning(count);
        SizeContent();

        var firstLines = _showRowCount + 2 * _hideRowCount;
        _isRecycling = isEndless && firstLines < _itemAllRowCount;
        for (var line = 1; line <= (_isRecycling ? firstLines : _itemAllRowCount); line++)
            BuildLine(line, reusing: false);

        if (_isRecycling)
            _scrollRect.ValueChanged += OnScrollRectValueChange;
        else if (isEndless)
            Log.Info(
                _isVertical
                    ? typeof(T).Name + "的_itemAllRowCount 的总数量少于预计数量，不启用无限循环"
                    : "_itemAllColumnCount 的总数量少于预计数量，不启用无限循环"
            );
        else if (_isVertical && !IsReversed)
            Log.Info("不启用无限循环");
    }

    private void SizeContent()
    {
        var length = LineLength * _itemAllRowCount + (_isVertical ? _itemPadding.Bottom : 0);
        var room = Along(_scrollRect.Layout.Size);
        if (IsReversed && length < room)
        {
            Log.Warning("内容太少了");
            length = room;
        }
        _content.SizeDelta = _isVertical
            ? _content.SizeDelta with
            {
                Y = length,
            }
            : _content.SizeDelta with
            {
                X = length,
            };
        if (IsReversed)
            Scrolled = Travel;
    }

    private void JumpTo(float scrolled)
    {
        _scrollRect.StopMovement();
        Scrolled = scrolled;
        FollowContent();
    }

    /// <summary>Past an end the lines at that end are wanted, since the content is about to spring back to them.</summary>
    private void FollowContent()
    {
        var fromFirstLine = Math.Clamp(IsReversed ? Travel - Scrolled : Scrolled, 0, Math.Max(Travel, 0));
        OnItemListChange((int)MathF.Ceiling(fromFirstLine / LineLength));
    }
}
