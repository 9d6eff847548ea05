using Plinkora.Tools.Levels;

namespace Plinkora.Tools.Tuning;

/// <summary>What the tuning aims at, level by level.</summary>
public static class Targets
{
    /// <summary>Anyone wins these, and they keep at least the balls that they were drawn for.</summary>
    public const int EasyLevels = 10;

    /// <summary>The least share of its games that the thoughtful player wins, so that no level needs a booster.</summary>
    public const double ThoughtfulWins = 0.7;

    /// <summary>By this level three stars ask for all that they ever will of the casual and the thoughtful player.</summary>
    private const double FirstStrictLevel = 10;

    /// <summary>The last level on which every careful game reaches three stars, and how long the fall after it lasts.</summary>
    private const int FirstHardStarsLevel = 20;
    private const int LevelsToHardStars = 100;

    /// <summary>Up to here nearly every casual game is won, peaks included: no wall before the player has settled in.</summary>
    private const int GentleLevels = 50;

    /// <summary>Over these levels after the gentle ones the casual player's floor falls to the long-run trend.</summary>
    private const int LevelsToTheTrend = 60;

    /// <summary>The least share of its games that the casual player wins.</summary>
    public static double CasualWins(int level)
    {
        if (level <= EasyLevels)
            return 0.99;
        var trend = double.Lerp(0.01, 0.85, Math.Exp(-(level - EasyLevels) / 120.0));
        var waved = double.Lerp(double.Lerp(trend, 1, 0.3), trend * 0.85, Difficulty.WaveAt(level));

        // The practice field is kinder than the real game to a casual aim, and more so on the short early levels.
        var floor = double.Lerp(0.95, 0.3, Math.Clamp((level - GentleLevels) / (double)LevelsToTheTrend, 0, 1));
        return Math.Max(waved, floor);
    }

    /// <summary>The share of the careful player's games that reach three stars.</summary>
    /// <remarks>All of them on the first twenty, which teach; then fewer, down to about two in five, which a skilled player must earn.</remarks>
    public static double CarefulThreeStars(int level) =>
        double.Lerp(1, 0.39, Math.Clamp((level - FirstHardStarsLevel) / (double)LevelsToHardStars, 0, 1));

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
