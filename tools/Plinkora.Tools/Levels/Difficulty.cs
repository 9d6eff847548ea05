using Plinkora.Content.Levels;

namespace Plinkora.Tools.Levels;

/// <summary>How hard a generated level is. The curve is in <see cref="Of"/>; play then corrects the balls.</summary>
/// <param name="Pressure">The hits that each ball must make in each turn to keep the blocks off the fail line.</param>
/// <param name="Lines">The most lines that the layout has, head start aside; this sets how long it takes.</param>
/// <param name="Balls">The usual ball count; a very dense layout gets more.</param>
public sealed record Difficulty(double Pressure, int Lines, int Balls, bool IsBreather)
{
    // Every five levels climb from a breather to a peak.
    private static readonly double[] Wave = [0, 0.4, 0.6, 0.8, 1];

    /// <summary>From 0 on a breather to 1 on a peak.</summary>
    public static double WaveAt(int level) => Wave[(level - 1) % Wave.Length];

    public static Difficulty Of(int level)
    {
        var progress = 1 - Math.Exp(-(level - LevelGenerator.FirstLevel) / 200.0);
        var wave = WaveAt(level);
        return new Difficulty(
            Pressure: double.Lerp(2.0, 3.3, progress) * double.Lerp(0.72, 1.1, wave),
            Lines: (int)Math.Round(double.Lerp(double.Lerp(11, 14.5, progress), double.Lerp(14, 21, progress), wave)),
            Balls: (int)double.Lerp(50, 75, progress),
            IsBreather: wave == 0
        );
    }

    /// <summary>The hits a turn that a layout asks for at its tightest point.</summary>
    public static double Workload(IReadOnlyList<Cell[]> lines)
    {
        // A block that a bomb will take seldom has to be worn all the way down.
        const double blastShare = 0.4;

        // Balls hit little until they find a way in, so the first shots count for less.
        const double shotsToBreakIn = 2;

        var bombs = (
            from line in lines.Index()
            from cell in line.Item.Index()
            where cell.Item.IsBomb
            select (Cell: cell.Item, Row: line.Index, Column: cell.Index)
        ).ToList();

        double hits = 0;
        double workload = 0;
        for (var row = lines.Count - 1; row >= 0; row--)
        {
            foreach (var (column, cell) in lines[row].Index())
            {
                var blasted = bombs.Exists(bomb => bomb.Cell.Blasts(row - bomb.Row, column - bomb.Column));
                hits += cell.Hits * (blasted ? blastShare : 1);
            }

            // The n-th line from the bottom fails after the n-th shot.
            workload = Math.Max(workload, hits / Math.Max(1, lines.Count - row - shotsToBreakIn));
        }
        return workload;
    }
}
