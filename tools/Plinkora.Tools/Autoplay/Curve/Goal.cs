/*
 * Judges the plays of an automatic run against fixed goals for the difficulty curve. Each goal
 * carries a function that turns the plays into a figure and a verdict, or null when they cannot
 * settle it, and CurveReport goes through them in the order of All. Ranged goals gather a span of
 * levels into one Window and hold a figure of it against two bounds; the others look at single
 * levels or, in Dips, at neighbouring windows of ten.
 */
namespace Plinkora.Tools.Autoplay.Curve;

/// <summary>One thing that the difficulty curve must do, and what the plays show of it.</summary>
/// <param name="Measure">The figure and whether it meets the goal; null when the plays do not cover it.</param>
public sealed record Goal(string Text, Func<IReadOnlyList<LevelPlays>, (string Figure, bool IsMet)?> Measure)
{
    /// <summary>
    /// Levels count from 1, so 1-10 share a window and 11 opens the next.
    /// </summary>
    private const int WindowSize = 10;

    public static readonly Goal[] All =
    [
        new("the careful player wins every level", plays =>
            Share(plays.Count(play => play.Careful.IsWon), plays.Count)
        ),
        new("no level after 2 is won by the careful player in a single turn", plays =>
        {
            var quick = plays.Where(play => play.Level > 2 && play.Careful is { IsWon: true, Turns: 1 }).ToList();
            return (quick.Count == 0 ? "none" : string.Join(' ', quick.Select(play => play.Level)), quick.Count == 0);
        }),
        Ranged("careful median turns, levels 3-20, at least 3", 3, 20, w => w.CarefulMedianTurns, 3, double.MaxValue),
        Ranged(
            "careful median turns, levels 201-300, at least 10",
            201,
            300,
            w => w.CarefulMedianTurns,
            10,
            double.MaxValue
        ),
        Ranged(
            "careful three stars, levels 1-20, 85% or more",
            1,
            20,
            w => w.CarefulThreeStars,
            0.85,
            1,
            percent: true
        ),
        Ranged(
            "careful three stars, levels 201-300, 30% to 60%",
            201,
            300,
            w => w.CarefulThreeStars,
            0.3,
            0.6,
            percent: true
        ),
        Ranged("casual wins, levels 1-20, 85% or more", 1, 20, w => w.CasualWins, 0.85, 1, percent: true),
        Ranged("casual wins, levels 251-300, 25% to 45%", 251, 300, w => w.CasualWins, 0.25, 0.45, percent: true),
        new("no ten levels whose casual wins lie 30 points below their neighbours'", Dips),
        new("no level of 1-50 that most casual seeds lose", plays =>
        {
            // With four casual seeds, two wins make 0.5 and pass, while one win makes 0.25 and
            // lists the level.
            var lost = plays.Where(play => play.Level <= 50 && play.CasualWins < 0.5).ToList();
            return (lost.Count == 0 ? "none" : string.Join(' ', lost.Select(play => play.Level)), lost.Count == 0);
        }),
        Ranged("thoughtful median seconds, 60 to 180", 1, int.MaxValue, w => w.ThoughtfulMedianSeconds, 60, 180),
        Ranged("thoughtful longest seconds, 300 at most", 1, int.MaxValue, w => w.ThoughtfulLongestSeconds, 0, 300),
    ];

    /// <summary>The aligned runs of ten levels that the plays cover.</summary>
    public static IEnumerable<Window> TenLevelWindows(IReadOnlyList<LevelPlays> plays) =>
        plays
            .GroupBy(play => (play.Level - 1) / WindowSize)
            .Select(group => new Window(group.Key * WindowSize + 1, (group.Key + 1) * WindowSize, [.. group]));

    /// <summary>
    /// No plays at all read as "0 of 0" and count as met.
    /// </summary>
    private static (string, bool) Share(int count, int of) => ($"{count} of {of}", count == of);

    /// <summary>
    /// Both bounds are inclusive and apply to the unrounded figure: 0.846 prints as 85% yet misses
    /// a least of 0.85. A single play within the levels is enough for a verdict.
    /// </summary>
    private static Goal Ranged(
        string text,
        int first,
        int last,
        Func<Window, double> figure,
        double least,
        double most,
        bool percent = false
    ) =>
        new(text, plays =>
            Window.Of(plays, first, last) is { } window
                ? (
                    percent
                        ? FormattableString.Invariant($"{figure(window):0%}")
                        : FormattableString.Invariant($"{figure(window):0.#}"),
                    figure(window) >= least && figure(window) <= most
                )
                : null
        );

    /// <summary>
    /// A dip is the mean of both neighbours' casual wins less the window's own: 0.9 and 0.7 around
    /// 0.4 give 0.4, or 40 points, which misses. Neighbours go by position, so the plays must come
    /// in level order.
    /// </summary>
    private static (string, bool)? Dips(IReadOnlyList<LevelPlays> plays)
    {
        const double mostBelow = 0.3;
        Window[] windows = [.. TenLevelWindows(plays)];
        // The first and the last window lack a neighbour, so fewer than three leave nothing to
        // compare.
        if (windows.Length < 3)
            return null;
        // The slice starts at the second window, so index is the window before and index + 2 the
        // one after.
        var (worst, at) = windows[1..^1]
            .Select(
                (window, index) =>
                    (Below: (windows[index].CasualWins + windows[index + 2].CasualWins) / 2 - window.CasualWins, window)
            )
            .MaxBy(dip => dip.Below);
        return (
            FormattableString.Invariant($"deepest {worst * 100:0} points, levels {at.First}-{at.Last}"),
            worst <= mostBelow
        );
    }
}
