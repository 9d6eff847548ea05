/*
 * Tests the curve report on made-up results, so no level has to be played. Plays builds the
 * outcomes of one level for each kind of player, and Report returns the written lines together
 * with the verdict. The first test breaks several goals at chosen levels and checks that each is
 * named; the second meets all that its twenty levels cover.
 */
using Plinkora.Tools.Autoplay;
using Plinkora.Tools.Autoplay.Curve;

namespace Plinkora.Tools.Tests.Autoplay;

public sealed class CurveReportTests
{
    [Fact]
    public void A_dip_a_quick_win_and_a_level_most_casual_seeds_lose_are_each_named()
    {
        // Thirty levels the casual player always wins, but for a dip in 11-20 and a lone hard level 25.
        var plays = Enumerable
            .Range(1, 30)
            .Select(level =>
                Plays(
                    level,
                    carefulTurns: level == 7 ? 1 : 4,
                    casualWins: level switch
                    {
                        25 => 1,
                        >= 11 and <= 20 => 2,
                        _ => 4,
                    }
                )
            )
            .ToList();

        var lines = Report(plays, out var isMet);

        Assert.False(isMet);
        // Two wins of four seeds on each of these levels make the 50%.
        Assert.Contains("| 11-20 | 10 of 10 | 4 | 100% | 50% | 90 | 90 |", lines);
        Assert.Contains("MISSED  no level after 2 is won by the careful player in a single turn: 7", lines);
        // The neighbours' casual wins are 100% for levels 1-10 and 37 of 40, or 92.5%, for 21-30.
        // Their mean of 96.25 less 50 gives the 46 points.
        Assert.Contains(
            "MISSED  no ten levels whose casual wins lie 30 points below their neighbours': deepest 46 points, levels 11-20",
            lines
        );
        // Level 25 loses three seeds of four. Levels 11-20 lose two, which is half and not most,
        // so they are not listed.
        Assert.Contains("MISSED  no level of 1-50 that most casual seeds lose: 25", lines);
        // Ten levels with 4 wins and ten with 2 make 60 of 80 seeds.
        Assert.Contains("MISSED  casual wins, levels 1-20, 85% or more: 75%", lines);
        // A goal for levels that were not played must be left out, not reported as missed.
        Assert.DoesNotContain(lines, line => line.Contains("201-300", StringComparison.Ordinal));
    }

    [Fact]
    public void A_curve_that_meets_every_goal_it_covers_passes()
    {
        var plays = Enumerable.Range(1, 20).Select(level => Plays(level, carefulTurns: 4, casualWins: 4)).ToList();

        var lines = Report(plays, out var isMet);

        Assert.True(isMet);
        // Only goal lines start with one of these words, so the table is passed over.
        Assert.All(
            lines.Where(line =>
                line.StartsWith("met", StringComparison.Ordinal) || line.StartsWith("MISSED", StringComparison.Ordinal)
            ),
            line => Assert.StartsWith("met", line)
        );
        Assert.Contains("met     careful median turns, levels 3-20, at least 3: 4", lines);
    }

    /// <summary>
    /// The first casualWins seeds get one star and the rest none, which counts as a loss. The
    /// careful and thoughtful players always win, with three and two stars.
    /// </summary>
    private static LevelPlays Plays(int level, int carefulTurns, int casualWins) =>
        new(
            level,
            new Outcome(level, carefulTurns, 1000, 3, 60),
            new Outcome(level, carefulTurns, 900, 2, 90),
            [
                .. Enumerable
                    .Range(0, LevelPlays.CasualSeeds)
                    .Select(seed => new Outcome(level, 5, 500, seed < casualWins ? 1 : 0, 70)),
            ]
        );

    private static string[] Report(List<LevelPlays> plays, out bool isMet)
    {
        var text = new StringWriter();
        isMet = CurveReport.Write(plays, text);
        return text.ToString().Split(Environment.NewLine);
    }
}
