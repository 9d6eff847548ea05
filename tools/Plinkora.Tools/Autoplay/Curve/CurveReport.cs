namespace Plinkora.Tools.Autoplay.Curve;

/// <summary>Writes the difficulty curve as a table of ten-level windows, then the goals that it meets or misses.</summary>
public static class CurveReport
{
    public const string Header =
        "| levels | careful won | careful median turns | careful three stars | casual won | thoughtful median seconds | thoughtful longest seconds |";

    /// <summary>True when every goal that the plays cover is met.</summary>
    public static bool Write(IReadOnlyList<LevelPlays> plays, TextWriter output)
    {
        output.WriteLine(Header);
        output.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var window in Goal.TenLevelWindows(plays))
            output.WriteLine(Row(window));

        output.WriteLine();
        var isMet = true;
        foreach (var goal in Goal.All)
        {
            if (goal.Measure(plays) is not var (figure, met))
                continue;
            isMet &= met;
            output.WriteLine($"{(met ? "met   " : "MISSED")}  {goal.Text}: {figure}");
        }
        return isMet;
    }

    private static string Row(Window window) =>
        FormattableString.Invariant(
            $"| {window.First}-{window.Last} | {window.CarefulWins} of {window.Plays.Count} | {window.CarefulMedianTurns:0.#} | {window.CarefulThreeStars:0%} | {window.CasualWins:0%} | {window.ThoughtfulMedianSeconds:0} | {window.ThoughtfulLongestSeconds:0} |"
        );
}
