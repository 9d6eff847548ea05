namespace Kavrin;

/// <summary>A recycling list that runs rightward. A position is that of a cell's right side, from the content's left.</summary>
public sealed class UIEndlessScrollH<T, M>(
    ScrollView scrollRect,
    float viewLength,
    int rowCount,
    Vector2 standSize,
    Insets padding,
    IReadOnlyList<M> dataList,
    bool isEndless,
    Func<M, T> func,
    bool sortType
)
    : UIEndlessScroll<T, M>(
        isVertical: false,
        scrollRect,
        viewLength,
        rowCount,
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
        _itemSize * new Vector2(columnIndex, -FromMiddle(rowIndex, columnIndex));
}
