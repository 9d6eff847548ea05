/*
 * Turns the text of level files into checked LevelFile records, and stops at the first mistake
 * with a ContentException that names the path and, where one line is to blame, that line. ReadAll
 * sorts a folder's files by the number in their names and hands each to Read, which passes the
 * text to Parse. Parse gathers header fields and layout lines in one pass, and converts the fields
 * only afterwards, so they may come in any order.
 */
namespace Plinkora.Content.Levels;

public sealed partial record LevelFile
{
    private static readonly string[] FieldNames = ["name", "ballCount", "bestScore", "seed"];

    /// <summary>Reads every level of a folder, in order. Their numbers must run from 1 without a gap.</summary>
    public static IReadOnlyList<LevelFile> ReadAll(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ContentException(folder, "there is no such folder");

        List<LevelFile> levels = [];
        // Sorted as numbers, so 10 follows 9 even without leading zeros. A misnamed file already
        // throws here.
        foreach (var path in Directory.GetFiles(folder, "*" + Extension).OrderBy(NumberOf))
        {
            var next = levels.Count + 1;
            // Catches duplicates too: with 7.level and 007.level, the second is met when 8 is due.
            if (NumberOf(path) != next)
                throw new ContentException(path, $"level {next} must come next: numbers run from 1 without a gap");
            levels.Add(Read(path));
        }
        return levels;
    }

    public static LevelFile Read(string path) => Parse(path, File.ReadAllText(path));

    /// <summary>Reads a level's text. The path gives the level its number and errors their place.</summary>
    public static LevelFile Parse(string path, string text)
    {
        Dictionary<string, (string Value, string Where)> fields = [];
        List<Cell[]> lines = [];
        // Empty lines stay in the split so that index + 1 is the true line number; trimming also
        // drops the \r of Windows line ends.
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            var where = $"{path}:{index + 1}";
            // No cell's spelling has a colon, so a colon marks a field. Only the first one splits,
            // so a name may contain more.
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value])
            {
                if (!FieldNames.Contains(name))
                    throw new ContentException(where, $"'{name}' is not one of {string.Join(", ", FieldNames)}");
                if (!fields.TryAdd(name, (value, where)))
                    throw new ContentException(where, $"'{name}' is given twice");
            }
            else if (line.Length > 0)
                lines.Add(ParseLine(line, where));
        }

        var level = new LevelFile(
            NumberOf(path),
            Field("name").Value,
            Whole("ballCount", least: 1),
            Whole("bestScore", least: 0),
            lines,
            fields.ContainsKey("seed") ? Whole("seed", least: 0) : null
        );
        return level.BlockCount > 0 ? level : throw new ContentException(path, "the layout has no block");

        (string Value, string Where) Field(string name) =>
            fields.TryGetValue(name, out var field) ? field : throw new ContentException(path, $"'{name}' is missing");

        // With least 1, "0" and "abc" both fail at the field's own line; a missing field fails in
        // Field, with the path alone.
        int Whole(string name, int least) =>
            int.TryParse(Field(name).Value, CultureInfo.InvariantCulture, out var number) && number >= least
                ? number
                : throw new ContentException(Field(name).Where, $"'{name}' must be a whole number, {least} or more");
    }

    private static Cell[] ParseLine(string line, string where)
    {
        // Runs of blanks count as one separator, because Grid pads its cells into columns.
        var words = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != Columns)
            throw new ContentException(where, $"a line has {Columns} cells, but this one has {words.Length}");

        return Array.ConvertAll(words, word =>
            Cell.TryParse(word, out var cell)
                ? cell
                : throw new ContentException(
                    where,
                    $"'{word}' is not a cell; use {Cell.Legend} with N from 1 to {Cell.MaxNumber}"
                )
        );
    }

    private static int NumberOf(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path), CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : throw new ContentException(path, $"a level file is named after its number, like 007{Extension}");
}
