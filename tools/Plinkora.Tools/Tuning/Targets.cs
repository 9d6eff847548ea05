using Plinkora.Tools.Levels;

namespace Plinkora.Tools.Tuning;

/// <summary>What the tuning aims at, level by level.</summary>
public static class Targets
{
    /// <summary>Anyone wins these, and they keep at least the balls that they were drawn for.</summary>
    public const int EasyLevels = 10;

    /// <summary>The least share of its games that the thoughtful player wins, so that no level needs a booster.</summary>
    public const double ThoughtfulWins = 0.7;

    /// <summary>By this level three stars ask for all that they ever will.</summary>
    private const double FirstStrictLevel = 10;

    /// <summary>The least share of its games that the casual player wins.</summary>
    public static double CasualWins(int level)
    {
        if (level <= EasyLevels)
            return 0.99;
        var trend = double.Lerp(0.04, 0.85, Math.Exp(-(level - EasyLevels) / 120.0));
        return double.Lerp(double.Lerp(trend, 1, 0.35), trend * 0.7, Difficulty.WaveAt(level));
    }

    /// <summary>The score for three stars, given the scores of each player's wins.</summary>
    public static double BestScore(int level, int[] casual, int[] thoughtful)
    {
        var generous = ReachedBy(0.8, casual);

        // Rare for the casual player, unless that would put it out of the thoughtful one's reach too.
        var strict = Math.Clamp(ReachedBy(0.2, casual), ReachedBy(0.6, thoughtful), ReachedBy(0.25, thoughtful));
        return double.Lerp(generous, strict, Math.Min((level - 1) / (FirstStrictLevel - 1), 1));
    }

    /// <summary>The score that this share of the wins reaches.</summary>
    private static int ReachedBy(double share, int[] scores) =>
        scores.OrderDescending().ElementAtOrDefault((int)(share * scores.Length));
}
