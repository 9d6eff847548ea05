namespace Plinkora.Tools.Autoplay.Curve;

/// <summary>How each kind of player fared on one level.</summary>
/// <param name="Casual">One game for each casual seed.</param>
public sealed record LevelPlays(int Level, Outcome Careful, Outcome Thoughtful, Outcome[] Casual)
{
    public const int CasualSeeds = 4;

    /// <summary>The careful and the thoughtful player play the seed; casual players play it and the ones after it.</summary>
    public static LevelPlays Of(int number, int seed, Func<int, Skill, int, Outcome> play) =>
        new(
            number,
            play(number, Skill.Careful, seed),
            play(number, Skill.Thoughtful, seed),
            [.. Enumerable.Range(seed, CasualSeeds).Select(casualSeed => play(number, Skill.Casual, casualSeed))]
        );

    public double CasualWins => Casual.Count(game => game.IsWon) / (double)Casual.Length;
}
