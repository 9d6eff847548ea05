/*
 * Builds a figure from an outline rule and a cut-out rule picked independently, then tests whether
 * the pair makes a usable scene. Draw folds each cell into its distances from the centre, which
 * gives both symmetries, and repeats with new picks until HangsTogether accepts the result. The
 * cut-out comes after Bevel, which so sees the outline alone, and before the centre is set,
 * because the centre's content depends on what was cut.
 */
using static Plinkora.Content.Levels.CellKind;

namespace Plinkora.Tools.Levels.Scenes;

/// <summary>Figures with two axes of symmetry: a solid outline with a regular cut-out and a jewel in the middle.</summary>
internal static class Mosaics
{
    // Rules take a cell's distances from the centre, across and up or down, and the figure's half height.
    private static readonly (string Name, Func<int, int, int, bool> Holds)[] Outlines =
    [
        ("Lozenge", (x, y, half) => x + y <= half + 2),
        ("Medallion", (x, y, half) => x <= 3 && x + y <= half + 2),
        ("Carpet", (_, _, _) => true),
        ("Brooch", (x, y, _) => x <= 1 || y <= 1),
        ("Bow", (x, y, _) => y <= x + 1),
        ("Spindle", (x, y, _) => x <= y + 1),
        ("Pinwheel", (x, y, _) => Math.Abs(x - y) <= 1),
        ("Buckle", (x, y, half) => x >= 2 || y < half),
        ("Tablet", (x, _, _) => x <= 3),
    ];

    /// <summary>
    /// The last rule cuts a frame one cell in from the edge: with half 3 it takes x = 3 up to y = 2
    /// and y = 2 up to x = 3, a ring 7 wide and 5 high.
    /// </summary>
    private static readonly Func<int, int, int, bool>[] CutOuts =
    [
        (_, _, _) => false,
        (x, y, _) => Math.Max(x, y) == 1,
        (x, y, _) => x + y <= 1,
        (x, _, _) => x == 0,
        (x, y, _) => x == 0 || y == 0,
        (x, y, _) => x == 2 && y <= 1,
        (x, y, _) => x % 2 == 1 && y % 2 == 1,
        (x, y, _) => y == 0 && x <= 2,
        (x, y, half) => Math.Max(x - 1, y) == half - 1 && x + y > 0,
    ];

    public static Sketch Draw(Random random)
    {
        // A failed try uses up numbers from random, so altering a rule or a limit can change what
        // the same seed draws afterwards.
        while (true)
        {
            var half = random.Pick(2, 3, 3);
            var (name, outline) = random.Pick(Outlines);
            var cutOut = random.Pick(CutOuts);
            var sketch = new Sketch(name, 2 * half + 1).Fill((row, column) => Rule(outline, row, column)).Bevel();
            foreach (var (row, column) in sketch.Places.Where(at => Rule(cutOut, at.Row, at.Column)))
                sketch[row, column] = Empty;

            // A cut-out that took the centre leaves a hole for a prop; otherwise a bomb replaces
            // the block there.
            sketch[half, Sketch.Middle] = sketch[half, Sketch.Middle].IsBlock
                ? random.Pick(RoundBomb, CrossBomb)
                : random.Pick(Scatter, CrossLaser);
            if (HangsTogether(sketch))
                return sketch;

            // With half 3, row 0 and column 1 give x = 3 and y = 3, so Lozenge asks whether 6 <= 5
            // and leaves the cell out.
            bool Rule(Func<int, int, int, bool> rule, int row, int column) =>
                rule(Math.Abs(column - Sketch.Middle), Math.Abs(row - half), half);
        }
    }

    // Some cut-outs leave only crumbs of a slim outline.
    private static bool HangsTogether(Sketch sketch)
    {
        const int fewestBlocks = 28;
        const int mostBlocks = 52;

        var blocks = sketch.Places.Where(at => sketch[at.Row, at.Column].IsBlock).ToList();
        // At most one row may be without blocks, and a triangle needs a block to its left or
        // right. At the outer columns this reads one cell beyond the sketch, which the indexer
        // must allow.
        return blocks.Count is >= fewestBlocks and <= mostBlocks
            && Enumerable.Range(0, sketch.Height).Count(row => !sketch.Rows[row].Any(mark => mark.IsBlock)) <= 1
            && blocks.TrueForAll(at =>
                !sketch[at.Row, at.Column].IsTriangle
                || sketch[at.Row, at.Column - 1].IsBlock
                || sketch[at.Row, at.Column + 1].IsBlock
            );
    }
}
