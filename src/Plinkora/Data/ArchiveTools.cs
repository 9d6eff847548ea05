namespace MArchive;

/// <summary>Grids and lists of numbers as text: "1,2|3,4" is two rows of two, "1|2|3" a list.</summary>
public static class ArchiveTools
{
    private const char RowSeparator = '|';
    private const char CellSeparator = ',';

    public static string ChangeDoubelArrayToString(int[,]? arrays)
    {
        if (arrays is null)
            return Refuse();
        var columns = Enumerable.Range(0, arrays.GetLength(1));
        var rows = Enumerable
            .Range(0, arrays.GetLength(0))
            .Select(row => Join(CellSeparator, columns.Select(column => arrays[row, column])));
        return string.Join(RowSeparator, rows);
    }

    /// <summary>Cells outside the grid are ignored; a cell that is no number is logged and ends the reading.</summary>
    public static int[,] ChangeStringToDoubleArray(string? config, int maxRow, int maxColumn)
    {
        var grid = new int[maxRow, maxColumn];
        if (string.IsNullOrEmpty(config))
            return grid;
        try
        {
            foreach (var (row, line) in config.Split(RowSeparator).Take(maxRow).Index())
            {
                foreach (var (column, cell) in line.Split(CellSeparator).Take(maxColumn).Index())
                    grid[row, column] = int.Parse(cell, CultureInfo.InvariantCulture);
            }
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Error(error.Message);
        }
        return grid;
    }

    public static string ChangeIntArrayToString(int[]? intArray) =>
        intArray is null or [] ? Refuse() : Join(RowSeparator, intArray);

    /// <summary>A list of another length gives zeros, and an item that is no number gives 0.</summary>
    public static int[] GetIntArrayByString(int length, string? config) =>
        config?.Split(RowSeparator) is { } items && items.Length == length
            ? Array.ConvertAll(items, item => int.TryParse(item, CultureInfo.InvariantCulture, out var n) ? n : 0)
            : new int[length];

    private static string Join(char separator, IEnumerable<int> numbers) =>
        string.Join(separator, numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)));

    private static string Refuse()
    {
        Log.Error("不合理的参数");
        return "";
    }
}
