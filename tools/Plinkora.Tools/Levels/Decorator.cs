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
        [Red, Violet, Blue, Cyan],
        [Red, Orange, Cyan, Blue],
        [Red, Pink, Magenta, Violet, Blue, Cyan],
        [Red, Orange, Cyan, Blue, Violet, Magenta],
        [Red, Magenta, Violet],
        [Red, Pink, Violet, Cyan],
        [Red, Pink, Orange, Cyan],
    ];

    private readonly Hue[] _scheme = random.Pick(Schemes);

    /// <summary>Colours a scene band by band, running up and down the scheme so that neighbours stay close.</summary>
    public Sketch Paint(Sketch sketch, Pattern pattern, bool isBorder = false)
    {
        var plain = sketch
            .Places.Where(at => sketch[at.Row, at.Column] is { Kind: CellKind.Square } or { IsTriangle: true })
            .ToLookup(at => pattern(sketch, at.Row, at.Column));

        // Bombs carry the highest number, so a scene that has one is free to start anywhere in the scheme.
        var last = _scheme.Length - 1;
        var index = isBorder || sketch.Rows.Any(row => row.Any(mark => mark.IsBomb)) ? random.Next(1, last + 1) : 0;
        foreach (var band in plain.OrderBy(band => band.Key))
        {
            var hue = _scheme[last - Math.Abs(index++ % (2 * last) - last)];
            foreach (var (row, column) in band)
                sketch[row, column] = sketch[row, column] with { Hue = hue };
        }
        return sketch;
    }

    public Sketch AddProps(Sketch sketch)
    {
        const int worthALaser = 5;

        if (random.Toss())
            PlacePair(CellKind.RowLaser, row => sketch.Rows[row].Count(mark => mark.IsBlock) >= worthALaser);
        else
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
