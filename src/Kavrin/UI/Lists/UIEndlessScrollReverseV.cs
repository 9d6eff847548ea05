namespace Kavrin;

/// <summary>A recycling list that runs upward. A position is that of a cell's bottom, from the content's top.</summary>
public sealed class UIEndlessScrollReverseV<T, M>(
    ScrollView scrollRect,
    float viewLength,
    int columnCount,
    Vector2 standSize,
    Insets padding,
    IReadOnlyList<M> dataList,
    bool isEndless,
    Func<M, T> func,
    bool sortType
)
    : UIEndlessScroll<T, M>(
        isVertical: true,
        scrollRect,
        viewLength,
        columnCount,
        standSize,
        padding,
        dataList,
        isEndless,
        func,
        sortType
    )
    where T : KUIComponent, IEndlessScrollComp<M>
{
    protected override bool IsReversed => true;

    public override Vector2 GetPositionByIndex(int columnIndex, int rowIndex) =>
        new(_itemSize.X * FromMiddle(columnIndex, rowIndex), (rowIndex - 1) * LineLength - ContentLength);

    /// <summary>This list counts its records from 1, as levels are, and shows the line at the bottom of the view.</summary>
    protected override float ScrolledToShow(int index) =>
        Travel - (index - 1) / _columnMax * LineLength + _itemPadding.Bottom;
}
