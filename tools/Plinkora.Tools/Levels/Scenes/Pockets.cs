/*
 * Puts together scenes that balls enter from below along a side wall. Bowl and Hook stack strings
 * for roof, room and floor and leave the drawing to Pictures, while Switchback sets its cells
 * directly and mirrors as it goes. Draw picks one of the three and may mirror the result, so each
 * builder needs to handle only one orientation.
 */
using static Plinkora.Content.Levels.CellKind;

namespace Plinkora.Tools.Levels.Scenes;

/// <summary>Rooms whose only door lies along a wall: a bank shot gets in and rattles, a straight one does not.</summary>
internal static class Pockets
{
    public static Sketch Draw(Random random)
    {
        var sketch = random.Pick(Bowl, Bowl, Switchback, Hook)(random);
        // The parts of a Bowl are symmetrical, so the toss matters only for a Switchback or a
        // Hook.
        return random.Toss() ? sketch.Mirror() : sketch;
    }

    private static Sketch Bowl(Random random)
    {
        var lid = random.Pick<string[]>(
            ["RRRRRRRRR", "◤.......◥"],
            ["◢RRRRRRR◣", "◤.......◥"],
            ["RR◤...◥RR", "R◤.....◥R"]
        );
        // Prize and floor rows keep the first and last columns open, as these are the way in past
        // the floor; a new row must do the same.
        var prize = random.Pick<string[]>(
            ["...◢R◣...", "...R@R...", "...◥R◤..."],
            ["...RRR...", ".R.R@R.R.", ".R.....R."],
            ["..R.R.R..", ".R.R#R.R.", ".R◣...◢R."],
            [".R.◢R◣.R.", ".R.◥@◤.R."],
            ["...R=R...", ".R◣.o.◢R."],
            ["..◢◣.◢◣..", "..◥◤*◥◤..", ".◣.....◢."]
        );
        var floor = random.Pick<string[]>([".◥RRRRR◤."], [".RRRRRRR.", ".◥RRRRR◤."], [".◥RRRRR◤.", "..◥RRR◤.."]);
        return Pictures.Draw("Bowl", [.. lid, .. prize, .. floor]);
    }

    /// <summary>Shelves whose doors lie on alternate sides, each under a slope that turns the balls inward.</summary>
    private static Sketch Switchback(Random random)
    {
        var shelves = random.Pick<int[]>([1, 1, 1], [2, 1], [2, 2], [1, 2, 1], [2, 1, 1], [1, 1, 2], [1, 3], [3, 2]);
        // Each shelf has one open row above it: thicknesses 2 and 1 give 5 rows, with shelves in
        // rows 1 to 2 and row 4.
        var sketch = new Sketch("Switchback", shelves.Sum() + shelves.Length);
        var door = random.Pick(1, 2);
        var row = 0;
        foreach (var thickness in shelves)
        {
            // The slope hangs in the open row over the door of the shelf about to be drawn, and
            // both are drawn on the left.
            sketch[row, 0] = TopLeft;
            sketch[row, Sketch.Middle] = random.Pick(ExtraBall, ColumnLaser);
            var (first, last) = (row + 1, row + thickness);
            sketch.Fill((at, column) => at >= first && at <= last && column >= door);
            sketch[last, door] = TopRight;
            // Flipping the whole sketch after each shelf makes the doors alternate: the next one
            // is again drawn on the left, while those above have changed sides. The result is not
            // used, so this relies on Mirror changing the sketch itself.
            sketch.Mirror();
            row = last + 1;
        }
        return sketch;
    }

    /// <summary>A chimney up one wall that bends over into a closed room.</summary>
    private static Sketch Hook(Random random)
    {
        // Room and floor rows leave column 0 open, which forms the chimney; the slope under the
        // roof then turns balls to the right, over the room's left wall.
        var room = random.Pick<string[]>(
            [".R.RRRR.R", ".R.R@RR.R", ".R......R"],
            [".R.◢RR◣.R", ".R.◥RR◤.R"],
            [".R.R.R.RR", ".R.R.R.RR", ".R.!.!.RR"],
            [".R◣.◢R◣.R", ".RR.R@R.R", ".RR.◥R◤.R"],
            [".RR◣..o.R", ".RRR◣..◢R", ".R=RRRRRR"],
            [".R..*..◢R", ".R◣...◢RR"]
        );
        var roof = random.Pick("RRRRRRRRR", "RRRRRRRR◣");
        var floor = random.Pick(".◥RRRRRRR", ".RRRRRRR◤", ".◥RRRRRR◤");
        return Pictures.Draw("Hook", [roof, "◤.......R", .. room, floor]);
    }
}
