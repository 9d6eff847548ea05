namespace Kavrin;

/// <summary>A recycling list that runs downward. A position is that of a cell's bottom, from the content's top.</summary>
public sealed class UIEndlessScrollV<T, M>(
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
    public override Vector2 GetPositionByIndex(int columnIndex, int rowIndex) =>
        _itemSize * new Vector2(FromMiddle(columnIndex, rowIndex), -rowIndex);
}
