namespace Plinkora.Tools.Levels;

/// <summary>Sorts the cells of a scene into bands; cells of one band get the same number, and so the same colour.</summary>
internal delegate int Pattern(Sketch sketch, int row, int column);

/// <summary>The patterns. Rings suit solid figures; on thin ones only rows and whole pieces stay calm.</summary>
internal static class Patterns
{
    public static int Rows(Sketch sketch, int row, int column) => row;

    public static int Diamonds(Sketch sketch, int row, int column) => Across(column) + Away(sketch, row);

    public static int Frames(Sketch sketch, int row, int column) => Math.Max(Across(column), Away(sketch, row));

    /// <summary>Blocks that hang together share a band, and so do mirror images.</summary>
    public static int Pieces(Sketch sketch, int row, int column)
    {
        HashSet<(int Row, int Column)> piece = [];
        Spread(row, column);
        return piece.Min(at => at.Row * Sketch.Last + Across(at.Column));

        void Spread(int y, int x)
        {
            if (!sketch[y, x].IsBlock || !piece.Add((y, x)))
                return;
            Spread(y - 1, x);
            Spread(y + 1, x);
            Spread(y, x - 1);
            Spread(y, x + 1);
        }
    }

    private static int Across(int column) => Math.Abs(column - Sketch.Middle);

    private static int Away(Sketch sketch, int row) => Math.Abs(row - sketch.Height / 2);
}
