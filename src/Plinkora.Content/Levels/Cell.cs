namespace Plinkora.Content.Levels;

/// <summary>One cell of a layout and its spelling in a level file. Only blocks have a number.</summary>
public readonly record struct Cell(CellKind Kind, int Number = 0)
{
    public const int MaxNumber = 999;

    // N stands for the number. A triangle's slash is drawn on the side where its slope is.
    private static readonly (CellKind Kind, string Form)[] Spellings =
    [
        (CellKind.Empty, "."),
        (CellKind.Square, "N"),
        (CellKind.Doubled, "Nx2"),
        (CellKind.BottomRight, "/N"),
        (CellKind.BottomLeft, @"N\"),
        (CellKind.TopRight, @"\N"),
        (CellKind.TopLeft, "N/"),
        (CellKind.RowBomb, "-N-"),
        (CellKind.ColumnBomb, "|N|"),
        (CellKind.CrossBomb, "+N+"),
        (CellKind.RoundBomb, "(N)"),
        (CellKind.RowLaser, "-"),
        (CellKind.ColumnLaser, "|"),
        (CellKind.CrossLaser, "+"),
        (CellKind.ExtraBall, "o"),
        (CellKind.Scatter, "*"),
    ];

    /// <summary>Every spelling, for an error message.</summary>
    public static string Legend => string.Join(' ', Spellings.Select(spelling => spelling.Form));

    public bool IsBlock => Number > 0;

    public bool IsBomb => Kind is >= CellKind.ColumnBomb and <= CellKind.RowBomb;

    /// <summary>The number that the player sees.</summary>
    public int Hits => Kind == CellKind.Doubled ? Number * 2 : Number;

    public static bool TryParse(string text, out Cell cell)
    {
        var digits = string.Concat(text.SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit));
        _ = int.TryParse(digits, CultureInfo.InvariantCulture, out var number);
        foreach (var (kind, form) in Spellings)
        {
            cell = new Cell(kind, number);
            var numberFits = !form.Contains('N') || number is >= 1 and <= MaxNumber;
            if (numberFits && form.Replace("N", digits) == text)
                return true;
        }

        cell = default;
        return false;
    }

    /// <summary>Whether this is a bomb that breaks the block that many rows and columns away.</summary>
    public bool Blasts(int rows, int columns) =>
        Kind switch
        {
            _ when rows == 0 && columns == 0 => false,
            CellKind.RowBomb => rows == 0,
            CellKind.ColumnBomb => columns == 0,
            CellKind.CrossBomb => rows == 0 || columns == 0,
            CellKind.RoundBomb => Math.Abs(rows) <= 1 && Math.Abs(columns) <= 1,
            _ => false,
        };

    public override string ToString()
    {
        var kind = Kind;
        var form = Array.Find(Spellings, spelling => spelling.Kind == kind).Form;
        return form.Replace("N", Number.ToString(CultureInfo.InvariantCulture));
    }
}
