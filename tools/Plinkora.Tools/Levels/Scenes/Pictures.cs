/*
 * Turns rows of signs into sketches, both for the pictures in the embedded text and for the scenes
 * that other classes put together from strings. Draw places a mark for each sign and then gives
 * the slopes their hues, which no sign can state. Load runs once, when All is initialised, and
 * yields arrays that the one-argument Draw splits into name and rows.
 */
using Plinkora.Content.Levels;
using static Plinkora.Content.Levels.CellKind;

namespace Plinkora.Tools.Levels.Scenes;

/// <summary>The pixel art of Pictures.txt, whose first paragraph explains its signs.</summary>
internal static class Pictures
{
    /// <summary>Each picture's name, followed by its rows.</summary>
    public static readonly string[][] All = Load();

    public static Sketch Draw(string[] picture) => Draw(picture[0], picture[1..]);

    public static Sketch Draw(string name, string[] rows)
    {
        var sketch = new Sketch(name, rows.Length);
        foreach (var (row, column) in sketch.Places)
            sketch[row, column] = MarkOf(rows[row][column]);

        // This needs a second pass, because a slope may lean on a square below it or to its right,
        // which must be placed first.
        foreach (var (row, column) in sketch.Places.Where(at => sketch[at.Row, at.Column].IsTriangle))
            sketch[row, column] = sketch[row, column] with { Hue = SlopeHue(sketch, row, column) };
        return sketch;
    }

    /// <summary>A slope continues the colour of the nearest square that it leans on.</summary>
    private static Hue SlopeHue(Sketch sketch, int row, int column)
    {
        var kind = sketch[row, column].Kind;
        var across = kind is BottomLeft or TopLeft ? -1 : 1;
        var down = kind is TopLeft or TopRight ? -1 : 1;
        // Nearest first: for BottomLeft these are the cells to the left, below, diagonally below
        // left and, last, to the right.
        Mark[] near =
        [
            sketch[row, column + across],
            sketch[row + down, column],
            sketch[row + down, column + across],
            sketch[row, column - across],
        ];
        // Bombs, props and other slopes are passed over. With no square near, Find returns a
        // default mark, whose hue is Red.
        return Array.Find(near, mark => mark.Kind == Square).Hue;
    }

    /// <summary>
    /// Other signs are the first letter of a hue, as V for Violet. Single throws on an unknown
    /// sign, and also if two hues ever share an initial. Case matters: O is an Orange square, o an
    /// extra ball.
    /// </summary>
    private static Mark MarkOf(char sign) =>
        sign switch
        {
            '.' => Empty,
            '◣' => BottomLeft,
            '◢' => BottomRight,
            '◥' => TopRight,
            '◤' => TopLeft,
            '=' => RowBomb,
            '!' => ColumnBomb,
            '#' => CrossBomb,
            '@' => RoundBomb,
            '*' => Scatter,
            '+' => CrossLaser,
            'o' => ExtraBall,
            _ => new Mark(Square, Enum.GetValues<Hue>().Single(hue => hue.ToString()[0] == sign)),
        };

    private static string[][] Load()
    {
        // Paragraphs must be parted by bare line feeds; with carriage returns the whole text would
        // be one paragraph and be skipped.
        using var reader = new StreamReader(typeof(Pictures).Assembly.GetManifestResourceStream("Pictures.txt")!);
        return [.. reader.ReadToEnd().Trim().Split("\n\n").Skip(1).Select(paragraph => paragraph.Split('\n'))];
    }
}
