namespace Plinkora.Tools.Autoplay.Curve;

/// <summary>The figures of a run of levels that tell how hard they are.</summary>
public sealed record Window(int First, int Last, IReadOnlyList<LevelPlays> Plays)
{
    public int CarefulWins => Plays.Count(play => play.Careful.IsWon);

    public double CarefulMedianTurns => Median(Plays.Select(play => (double)play.Careful.Turns));

    public double CarefulThreeStars => Plays.Count(play => play.Careful.Stars == 3) / (double)Plays.Count;

    public double CasualWins => Plays.Average(play => play.CasualWins);

    public double ThoughtfulMedianSeconds => Median(Plays.Select(play => play.Thoughtful.Seconds));

    public double ThoughtfulLongestSeconds => Plays.Max(play => play.Thoughtful.Seconds);

    /// <summary>The levels of these plays from one number to another; null when none was played.</summary>
    public static Window? Of(IReadOnlyList<LevelPlays> plays, int first, int last) =>
        plays.Where(play => play.Level >= first && play.Level <= last).ToList() is [_, ..] some
            ? new Window(first, last, some)
            : null;

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
