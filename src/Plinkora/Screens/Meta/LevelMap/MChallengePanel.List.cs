namespace Plinkora.Screens.Meta;

// The grid, and the button that leads back to the newest level.
public sealed partial class MChallengePanel
{
    private const int _columnMax = 5;
    private const int FramesBetweenChecks = 10;

    private static readonly Vector2 size = new(105, 105);
    private static readonly Insets offset = new(14, 20, 14, 20);

    private UIEndlessScrollReverseV<MChallComp, LevelInfoRowData>? _stageEndlessScrollV;
    private LayoutRect _contentRect = null!;
    private bool _isShowing;

    // The content's positions between which the newest level counts as in view.
    private float _itemMinY;
    private float _itemMaxY;

    private float ViewHeight => MV.scroll_scrollrect.Layout.Size.Y;

    public void Deal2RefleshStageItem() => _stageEndlessScrollV?.RefleshAllShowingItemsState();

    private void Deal2StageScrollView(List<LevelInfoRowData> levels) =>
        _stageEndlessScrollV = new(
            MV.scroll_scrollrect,
            ViewHeight,
            _columnMax,
            size,
            offset,
            levels,
            isEndless: true,
            level => new MChallComp(level, _contentRect),
            sortType: true
        );

    private void OnLocate()
    {
        Feedback.Click();
        ScrollToNewestLevel();
    }

    private void ScrollToNewestLevel()
    {
        _stageEndlessScrollV?.GoToItemPosition(NewestLevel);

        // The list puts the row at the bottom of the view, which for the first and the last rows lies past its ends.
        var scroll = MV.scroll_scrollrect;
        if (scroll.VerticalNormalizedPosition is var position and (< 0 or > 1))
            scroll.VerticalNormalizedPosition = Math.Clamp(position, 0, 1);
        Deal2RefleshStageItem();
    }

    private void SetItemMinAndMaxY(int index)
    {
        var (row, pad) = (index / _columnMax, offset.Bottom + offset.Top);
        _itemMinY = pad - (row + 1) * (size.Y + pad) - ViewHeight + _contentRect.Size.Y;
        _itemMaxY = _itemMinY + ViewHeight + size.Y;
        Log.Info(FormattableString.Invariant($"_itemMinY = {_itemMinY}, _itemMaxY = {_itemMaxY}"));
    }

    private void CheckIsInScreen()
    {
        var y = _contentRect.AnchoredPosition.Y;
        var isOutOfView = y <= _itemMinY || y >= _itemMaxY;
        if (isOutOfView != _isShowing)
            ShowLocateButton(isOutOfView);
    }

    private void ShowLocateButton(bool show) => MV.locate_button.Node.Active = _isShowing = show;
}
