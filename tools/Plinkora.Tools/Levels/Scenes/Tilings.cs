/*
 * Builds scenes of five to seven rows, or a border of two or three, from one table of text bands,
 * nine characters to a row. Both pick bands with the caller's random generator and leave turning
 * text into a sketch to Pictures.Draw.
 */
namespace Plinkora.Tools.Levels.Scenes;

/// <summary>Repeating ornaments with lanes between their pieces, as whole scenes or as a border on top of a level.</summary>
internal static class Tilings
{
    /// <summary>
    /// The heights of the shortest and tallest bands in the table, to be kept in step with it.
    /// </summary>
    public const int LowestBorder = 2;
    public const int TallestBorder = 3;

    private static readonly (string Name, string[] Rows)[] Bands =
    [
        ("Gems", ["◢◣.◢R◣.◢◣", "◥◤.◥R◤.◥◤"]),
        ("Beads", [".◢R◣.◢R◣.", ".◥R◤.◥R◤."]),
        ("Lozenges", ["◢RR◣.◢RR◣", "◥RR◤.◥RR◤"]),
        ("Bunting", ["RRRRRRRRR", "◥◤.◥R◤.◥◤"]),
        ("Battlements", ["R.R.R.R.R", "RRRR=RRRR"]),
        ("Bricks", ["RR.RRR.RR", "RR.R@R.RR"]),
        ("Arches", ["RRRRRRRRR", "R◤.◥R◤.◥R"]),
        ("Peaks", [".◢R◣.◢R◣.", "◢RRR=RRR◣"]),
        ("Cups", ["R◣.◢R◣.◢R", "◥RRR=RRR◤"]),
        ("Chequers", ["R.R.R.R.R", ".R.R.R.R."]),
        ("Chevrons", ["..◢RRR◣..", "◢RR◤.◥RR◣"]),
        ("Pillars", ["R.R.R.R.R", "R.R.R.R.R", "R.!.R.!.R"]),
        ("Rosettes", [".◢R◣.◢R◣.", ".R@R.R@R.", ".◥R◤.◥R◤."]),
        ("Crosses", [".R..R..R.", "RRRR=RRRR", ".R..R..R."]),
        ("Links", ["◢R◣...◢R◣", "RoRR=RRoR", "◥R◤...◥R◤"]),
        ("Meander", ["RRR.R.RRR", "R.R.R.R.R", "R.RR=RR.R"]),
        ("Lanterns", ["◢◣.◢R◣.◢◣", "RR.R@R.RR", "◥◤.◥R◤.◥◤"]),
    ];

    /// <summary>A band of ornament, an open lane, and the same or another band.</summary>
    public static Sketch Draw(Random random)
    {
        var (name, lower) = random.Pick(Bands);
        // The bands match in slightly over a third of scenes, since the second pick can also land
        // on the lower one.
        var upper = random.Next(3) == 0 ? lower : random.Pick(Bands).Rows;
        var lane = random.Pick("....*....", "..o...o..", "....+....");
        return Pictures.Draw(name, [.. upper, lane, .. lower]);
    }

    public static Sketch Border(Random random, int room)
    {
        // Room 2 leaves out the bands of three rows; below LowestBorder no band is left to pick.
        var (name, rows) = random.Pick(Array.FindAll(Bands, band => band.Rows.Length <= room));
        return Pictures.Draw(name, rows);
    }
}
