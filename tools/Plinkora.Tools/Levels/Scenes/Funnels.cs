using static Plinkora.Content.Levels.CellKind;

namespace Plinkora.Tools.Levels.Scenes;

/// <summary>Slopes that gather the balls into a throat and let them loose in a chamber above.</summary>
internal static class Funnels
{
    private static readonly string[][] Chambers =
    [
        ["RRRRRRRRR", "◤.......◥"],
        ["◢RRRRRRR◣", "R◤.....◥R"],
        [".◢RR=RR◣.", "........."],
        ["RRRR=RRRR", "R◤.◥R◤.◥R", "........."],
        ["◢RRR@RRR◣", "R◤.....◥R", "R.......R"],
        ["◢◣.◢R◣.◢◣", "◥◤.◥R◤.◥◤", "........."],
        ["..◢RRR◣..", "◢RR◤.◥RR◣", "R◤.....◥R"],
    ];

    public static Sketch Draw(Random random)
    {
        var chamber = random.Pick(Chambers);
        var depth = random.Next(3, 8 - chamber.Length);
        var (name, throat, widest) = random.Pick(
            ("Funnel", 4, 4),
            ("Nozzle", 4, 2),
            ("Twin funnels", 2, 1),
            ("Wedge", 0, 4)
        );
        var sketch = Pictures.Draw(name, [.. chamber, .. Enumerable.Repeat("RRRRRRRRR", depth)]);

        // The mouth opens by one cell a row, ending at the bottom; above that the throat is a straight pipe.
        var slopes = Math.Min(widest, depth - 1);
        for (var row = chamber.Length; row < sketch.Height; row++)
        {
            var reach = Math.Max(0, slopes - (sketch.Height - 1 - row));
            for (var column = 0; column <= Sketch.Middle; column++)
            {
                var distance = Math.Abs(column - throat);
                if (distance == 0 || distance < reach)
                    sketch.Pair(row, column, Empty);
                else if (distance == reach && column < Sketch.Middle)
                    sketch.Pair(row, column, column < throat ? TopLeft : TopRight);
            }
        }

        sketch.Pair(chamber.Length, throat, random.Pick(RowLaser, CrossLaser));
        sketch.Pair(chamber.Length - 1, throat == 0 ? Sketch.Middle : throat, Scatter);
        return sketch;
    }
}
