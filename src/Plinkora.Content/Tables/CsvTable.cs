/*
 * Turns a CSV file into row objects by reflection: Read matches the header to the public fields of
 * the row type, fills a new row from each line and hands it to the caller's check. ReadCell picks
 * the parser by the field's type and answers null for a bad cell, which Read turns into a
 * ContentException naming the file and line. The first fault ends the reading, so a caller gets
 * all the rows or none.
 */
using System.Reflection;
using nietras.SeparatedValues;

namespace Plinkora.Content.Tables;

/// <summary>Reads a CSV file into rows. Unlike the game's own cell parsers it forgives nothing.</summary>
public static class CsvTable
{
    /// <param name="check">Says what is wrong with a row, or null.</param>
    public static List<KRowData> Read(string path, Type rowType, Func<KRowData, string?>? check = null)
    {
        if (!File.Exists(path))
            throw new ContentException(path, "The table is missing.");

        var fields = rowType.GetFields(BindingFlags.Instance | BindingFlags.Public);
        // Unescape takes the quotes off a cell, which one with commas inside needs. The reader's
        // own column check is off so that the one below can report a wrong count with file and
        // line.
        using var reader = Sep.New(',')
            .Reader(options => options with { Unescape = true, DisableColCountCheck = true })
            .FromFile(path);
        var columns = reader.Header.ColNames;
        // Sets are compared, so the columns may stand in another order than the fields, but none
        // may be missing or extra.
        if (!fields.Select(field => field.Name).ToHashSet().SetEquals(columns))
            throw new ContentException(
                $"{path}:1",
                $"The columns must be {string.Join(", ", fields.Select(field => field.Name))}."
            );

        var rows = new List<KRowData>();
        var keys = new HashSet<int>();
        foreach (var line in reader)
        {
            var where = $"{path}:{line.LineNumberFrom}";
            if (line.ColCount != columns.Count)
                throw new ContentException(where, $"The line has {line.ColCount} cells, not {columns.Count}.");

            var row = (KRowData)Activator.CreateInstance(rowType)!;
            foreach (var field in fields)
            {
                var cell = line[field.Name].ToString();
                field.SetValue(
                    row,
                    ReadCell(cell, field.FieldType)
                        ?? throw new ContentException(where, $"\"{cell}\" is no value for {field.Name}.")
                );
            }
            // A repeated key is reported without running the check.
            if ((keys.Add(row.key) ? check?.Invoke(row) : $"The key {row.key} is repeated.") is { } fault)
                throw new ContentException(where, fault);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// An empty cell is a valid string or an empty list, but no number. Two numbers in an int
    /// column, as in "1,2", match no pattern and give null.
    /// </summary>
    private static object? ReadCell(string cell, Type type) =>
        type == typeof(string) ? cell.Replace("\\n", "\n", StringComparison.Ordinal)
        : type == typeof(List<string>) ? cell.Split('|', StringSplitOptions.RemoveEmptyEntries).ToList()
        : type == typeof(byte) ? (Numbers<byte>(cell) is [var small] ? small : null)
        : type == typeof(int) ? (Numbers<int>(cell) is [var whole] ? whole : null)
        : type == typeof(float) ? (Numbers<float>(cell) is [var number] ? number : null)
        : type == typeof(Vector2) ? (Numbers<float>(cell) is [var x, var y] ? new Vector2(x, y) : null)
        : type == typeof(Color32) ? ReadColor(cell)
        : throw new NotSupportedException($"Tables cannot hold {type.Name}.");

    private static Color32? ReadColor(string cell) =>
        Numbers<byte>(cell) switch
        {
            [var r, var g, var b] => new Color32(r, g, b, byte.MaxValue),
            [var r, var g, var b, var a] => new Color32(r, g, b, a),
            _ => null,
        };

    private static List<T>? Numbers<T>(string cell)
        where T : struct, INumber<T>
    {
        var numbers = new List<T>();
        foreach (var word in cell.Split(','))
        {
            // IsFinite turns away NaN and infinity, which TryParse accepts for a float.
            if (!T.TryParse(word, CultureInfo.InvariantCulture, out var number) || !T.IsFinite(number))
                return null;
            numbers.Add(number);
        }
        return numbers;
    }
}
