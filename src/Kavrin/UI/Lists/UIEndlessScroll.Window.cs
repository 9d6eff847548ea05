using System.Diagnostics.CodeAnalysis;

namespace Kavrin;

// The window of lines that exist. A cell is in one of its lines, among the spares, or destroyed.
public abstract partial class UIEndlessScroll<T, M>
{
    /// <summary>Lines kept beyond the visible ones.</summary>
    private const int _hideRowCount = 1;

    private readonly IReadOnlyList<M> _rankInfoDataList;
    private readonly Func<M, T> _createItemFunc;
    private readonly Dictionary<int, List<T>> _dictToShowingItem = [];
    private readonly Queue<T> _tempItemList = new();
    private readonly Stack<List<T>> _emptyLines = new();
    private bool _isRecycling;

    /// <summary>The scroll index that the window stands at.</summary>
    public int lastIndex { get; private set; }

    /// <summary>Moves the window to a scroll index: the number of lines scrolled past, rounded up.</summary>
    public void OnItemListChange(int index)
    {
        if (!_isRecycling || index == lastIndex)
            return;

        var movingOn = index > lastIndex;
        var first = Math.Max(index - _hideRowCount - 1, 1);
        var last = Math.Min(index + _showRowCount + (movingOn ? 0 : _hideRowCount), _itemAllRowCount);
        lastIndex = index;

        foreach (var line in _dictToShowingItem.Keys)
        {
            if (line < first || line > last)
                RecycleLine(line);
        }
        for (var line = first; line <= last; line++)
        {
            if (!_dictToShowingItem.ContainsKey(line))
                BuildLine(line, reusing: true);
        }
    }

    public void RefleshAllShowingItemsState()
    {
        foreach (var cells in _dictToShowingItem.Values)
            cells.ForEach(static cell => cell.RefleshMessageSelf());
    }

    /// <param name="row">The line's number.</param>
    /// <param name="column">The place in the line, from 0.</param>
    public bool TryToGetScrollItemByIndex(int row, int column, [NotNullWhen(true)] out T? result)
    {
        result = _dictToShowingItem.GetValueOrDefault(row)?.ElementAtOrDefault(column);
        return result is not null;
    }

    public void DoDestroyAllItemEntity()
    {
        foreach (var cell in _dictToShowingItem.Values.SelectMany(cells => cells).Concat(_tempItemList))
            KLogic.DestroyIfAlive(cell);
        _dictToShowingItem.Clear();
        _tempItemList.Clear();
    }

    /// <summary>A line that exists already keeps its cells: building it again would leave them behind, shown for good.</summary>
    internal void BuildLine(int line, bool reusing)
    {
        if (_dictToShowingItem.ContainsKey(line))
        {
            Log.Error($"{line}已经存在！");
            return;
        }
        var cells = _dictToShowingItem[line] = _emptyLines.TryPop(out var empty) ? empty : [];
        var firstRecord = (line - 1) * _columnMax;
        for (var place = 0; place < _columnMax && firstRecord + place < _rankInfoDataList.Count; place++)
        {
            var record = _rankInfoDataList[firstRecord + place];
            var cell = reusing ? SpareFor(record) : _createItemFunc(record);
            cell.recttransform?.AnchoredPosition = _isVertical
                ? GetPositionByIndex(place, line)
                : GetPositionByIndex(line, place);
            cells.Add(cell);

            // Only now, since a cell may mark its own place as it draws itself.
            if (reusing)
                cell.RefleshCompMessage(record);
        }
    }

    private T SpareFor(M record)
    {
        if (_tempItemList.TryDequeue(out var cell))
            return cell;
        Log.Info("实例化的Item不够用了！！");
        return _createItemFunc(record);
    }

    private void RecycleLine(int line)
    {
        _dictToShowingItem.Remove(line, out var cells);
        foreach (var cell in cells!)
        {
            cell.HideCompSelf();
            _tempItemList.Enqueue(cell);
        }
        cells.Clear();
        _emptyLines.Push(cells);
    }
}
