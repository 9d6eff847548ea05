/*
 * Mirrors the horizontal list by measuring cell positions and jump targets back from the content's
 * right end.
 */
namespace Kavrin;

/// <summary>A recycling list that runs leftward. A position is that of a cell's right side, from the content's left.</summary>
public sealed class UIEndlessScrollReverseH<T, M>(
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
    protected override bool IsReversed => true;

    /// <summary>
    /// With a content length of 1000 and lines of 100, column 3 has its right side at 800.
    /// </summary>
    public override Vector2 GetPositionByIndex(int columnIndex, int rowIndex) =>
        new(ContentLength - (columnIndex - 1) * LineLength, _itemSize.Y * FromMiddle(rowIndex, columnIndex));

    /// <summary>
    /// The index counts from 0; with 4 lines shown in that same content, the first column is
    /// reached at 600 plus the right padding.
    /// </summary>
    protected override float ScrolledToShow(int index) =>
        ContentLength + _itemPadding.Right - (index / _columnMax + _showRowCount) * LineLength;
}
