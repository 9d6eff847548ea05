namespace Kavrin;

/// <summary>A read-only data table: rows in workbook order, found by key.</summary>
public partial class KSheetData<T> : Asset
    where T : KRowData
{
    private readonly OrderedDictionary<int, T> _key2RowDataDict = [];

    [Stored]
    private List<T> _rows = [];

    public List<T> rows => _rows;

    /// <summary>The rows by key, in row order. Built on first use; the first row of a repeated key wins.</summary>
    public OrderedDictionary<int, T> key2RowDataDict
    {
        get
        {
            if (_key2RowDataDict.Count == 0)
                BuildKeyMap();
            return _key2RowDataDict;
        }
    }

    /// <param name="tryGet">Whether a missing row is expected, and so not worth a warning.</param>
    public T? GetRowData(int key, bool tryGet = false)
    {
        if (key2RowDataDict.TryGetValue(key, out var row))
            return row;
        if (key != 0 && !tryGet)
            Log.Warning(FormattableString.Invariant($"can't fing id:{key} in staticdata:{GetType().FullName}"));
        return null;
    }

    public T? GetRowData(uint key, bool tryGet = false) => GetRowData(unchecked((int)key), tryGet);

    /// <summary>Shares the other table's row list; no row is copied.</summary>
    public void CopyDataFromOther(KSheetData<T> other)
    {
        _key2RowDataDict.Clear();
        _rows = other._rows;
    }

    private void BuildKeyMap()
    {
        foreach (var row in _rows)
        {
            if (!_key2RowDataDict.TryAdd(row.key, row))
                Log.Error(FormattableString.Invariant($"{GetType().FullName},数据表包含重复ID项目,ID {row.key}"));
        }
    }
}
