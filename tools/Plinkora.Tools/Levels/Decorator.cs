using Plinkora.Content.Levels;
using static Plinkora.Tools.Levels.Hue;

namespace Plinkora.Tools.Levels;

/// <summary>Colours the scenes of one level in one scheme, and puts props where they have work to do.</summary>
internal sealed class Decorator(Random random)
{
    // Each scheme holds red, the highest number, against which the game works out every other colour.
    private static readonly Hue[][] Schemes =
    [
        [Red, Orange, Pink],
        [Red, Pink, Magenta, Violet],
        [Red, Cyan, Blue, Cyan],
        [Red, Orange, Cyan, Violet],
        [Red, Violet, Magenta, Pink, Orange, Cyan],
        [Red, Cyan, Violet],
        [Red, Orange, Green, Cyan],
        [Red, Magenta, Cyan, Magenta],
        [Red, Orange, Blue, Orange],
        [Red, Pink, Cyan, Blue],
    ];

    // Each gives a cell's band from its distances to the top, to the centre line and to the middle row.
    private static readonly Func<int, int, int, int>[] Patterns =
    [
        (down, _, _) => down,
        (_, across, _) => across,
        (_, across, away) => across + away,
        (_, across, away) => Math.Max(across, away),
        (down, across, _) => down + across,
        (down, across, _) => down + Sketch.Middle - across,
    ];

    private readonly Hue[] _scheme = random.Pick(Schemes);

    public Sketch Paint(Sketch sketch)
    {
        var pattern = random.Pick(Patterns);
        var plain = sketch
            .Places.Where(at => sketch[at.Row, at.Column] is { Kind: CellKind.Square } or { IsTriangle: true })
            .ToList();

        // Counting only the bands that hold a block keeps the scheme whole on shapes with gaps.
        var bands = plain.Select(Band).Distinct().Order().ToList();
        foreach (var at in plain)
        {
            var hue = _scheme[bands.IndexOf(Band(at)) % _scheme.Length];
            sketch[at.Row, at.Column] = sketch[at.Row, at.Column] with { Hue = hue };
        }
        return sketch;

        int Band((int Row, int Column) at) =>
            pattern(at.Row, Math.Abs(at.Column - Sketch.Middle), Math.Abs(2 * at.Row - sketch.Height + 1) / 2);
    }

    public Sketch AddProps(Sketch sketch)
    {
        const int worthALaser = 5;

        if (random.Toss())
            PlacePair(CellKind.RowLaser, row => sketch.Rows[row].Count(mark => mark.IsBlock) >= worthALaser);
        PlacePair(CellKind.ExtraBall, _ => true);
        return sketch;

        // Props keep to the walls, where they spoil no picture and a bank shot finds them.
        void PlacePair(CellKind prop, Func<int, bool> suits)
        {
            var rows = Enumerable
                .Range(0, sketch.Height)
                .Where(row => sketch[row, 0].IsEmpty && sketch[row, Sketch.Last].IsEmpty && suits(row));
            if (random.Shuffled(rows) is [var chosen, ..])
                sketch.Pair(chosen, 0, prop);
        }
    }

    /// <summary>The open line between two scenes, where balls that get through can rattle.</summary>
    public Sketch Gap()
    {
        var gap = new Sketch("Gap", 1);
        var prop = random.Pick(CellKind.ExtraBall, CellKind.ExtraBall, CellKind.ColumnLaser, CellKind.Scatter);
        gap.Pair(0, random.Next(1, Sketch.Middle + 1), prop);
        return gap;
    }
}
