using System.Text;
using Plinkora.Tables;

namespace Plinkora.Content.Levels;

/// <summary>A level as it is kept in content/levels: a few header fields, then the layout as the player sees it.</summary>
/// <param name="Lines">Top line first. The last <see cref="OpeningLines"/> are on the field at the start.</param>
/// <param name="Seed">The generator's seed, or null for a level drawn by hand, which the generator leaves alone.</param>
public sealed partial record LevelFile(
    int Number,
    string Name,
    int BallCount,
    int BestScore,
    IReadOnlyList<Cell[]> Lines,
    int? Seed = null
)
{
    public const int Columns = 9;
    public const int OpeningLines = 9;

    private const string Extension = ".level";
    private const int KeyBase = 10000;
    private const int CellWidth = 5;

    public int BlockCount => Lines.Sum(line => line.Count(cell => cell.IsBlock));

    /// <summary>The layout alone, as it is written.</summary>
    public string Grid => string.Concat(Lines.Select(line => string.Concat(line.Select(Padded)).TrimEnd() + "\n"));

    public LevelInfoRowData ToRow() =>
        new()
        {
            key = KeyBase + Number,
            sortIndex = Number,
            maxRows = Lines.Count,
            blockCount = BlockCount,
            ballCount = BallCount,
            typeConfig = TableGrid(cell => (int)cell.Kind),
            numberConfig = TableGrid(cell => cell.Number),
            bestScore = BestScore,
        };

    public string ToText()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"name: {Name}\nballCount: {BallCount}\nbestScore: {BestScore}\n");
        if (Seed is { } seed)
            text.Append(CultureInfo.InvariantCulture, $"seed: {seed}\n");
        return text.Append('\n').Append(Grid).ToString();
    }

    public void Write(string folder) => File.WriteAllText(PathOf(folder, Number), ToText());

    public static string PathOf(string folder, int number) =>
        Path.Combine(folder, number.ToString("000", CultureInfo.InvariantCulture) + Extension);

    private string TableGrid(Func<Cell, int> value) =>
        string.Join('\n', Lines.Select(line => string.Join(',', line.Select(value))));

    // Centred, with a space that even the widest cell keeps, so that the columns line up into a picture.
    private static string Padded(Cell cell)
    {
        var text = cell.ToString();
        return (text.PadLeft((CellWidth + text.Length - 1) / 2) + " ").PadRight(CellWidth);
    }
}
