using Plinkora.Content.Levels;
using Plinkora.Tools.Autoplay;
using Plinkora.Tools.Autoplay.Model;

namespace Plinkora.Tools.Tuning;

/// <summary>A level with its header set from play.</summary>
/// <param name="ThreeStarSeed">A seed with which the careful player reaches three stars in the real game.</param>
public sealed record Tuned(LevelFile Level, double CasualWins, double ThoughtfulWins, int ThreeStarSeed);

/// <summary>Finds a level's balls and best score in many practice games, and proves them in the real game.</summary>
public sealed class Tuner(LevelFile level) : IDisposable
{
    public const int MostBalls = 120;

    private const int LeastBalls = 35;
    private const int BallStep = 5;
    private const int ScoreStep = 50;

    private const int CasualGames = 200;
    private const int ThoughtfulGames = 30;
    private const int CarefulGames = 5;
    private const int SeedsForThreeStars = 8;

    private readonly PracticeField _field = new();

    private bool IsEasy => level.Number <= Targets.EasyLevels;

    /// <summary>Null when the level is too hard even with the most balls.</summary>
    public Tuned? Tune()
    {
        for (var balls = FewestBallsForTheCasual(); balls <= MostBalls; balls += BallStep)
        {
            if (Prove(level with { BallCount = balls }) is { } tuned)
                return tuned;
        }
        return null;
    }

    public void Dispose() => _field.Dispose();

    private static Outcome PlayForReal(LevelFile draft, Skill skill, int seed) =>
        RealGame.Play(draft.Number, skill, seed, draft);

    private int FewestBallsForTheCasual()
    {
        var (low, high) = (IsEasy ? level.BallCount : LeastBalls, MostBalls);
        while (low < high)
        {
            var balls = low + (high - low) / BallStep / 2 * BallStep;
            var wins = WinningScores(level with { BallCount = balls }, Skill.Casual, CasualGames).Length;
            (low, high) =
                wins >= Targets.CasualWins(level.Number) * CasualGames ? (low, balls) : (balls + BallStep, high);
        }
        return low;
    }

    private Tuned? Prove(LevelFile draft)
    {
        var thoughtful = WinningScores(draft, Skill.Thoughtful, ThoughtfulGames);
        if (
            thoughtful.Length < Targets.ThoughtfulWins * ThoughtfulGames
            || WinningScores(draft, Skill.Careful, CarefulGames).Length < CarefulGames
            || (IsEasy && !PlayForReal(draft, Skill.Casual, AutoplayVerb.UsualSeed).IsWon)
            || PlayForReal(draft, Skill.Careful, AutoplayVerb.UsualSeed) is not { IsWon: true } first
        )
            return null;

        var casual = WinningScores(draft, Skill.Casual, CasualGames);
        List<(int Score, int Seed)> careful = [(first.Score, AutoplayVerb.UsualSeed)];
        foreach (var seed in Enumerable.Range(AutoplayVerb.UsualSeed + 1, SeedsForThreeStars - 1))
        {
            if (PlayForReal(draft, Skill.Careful, seed) is { IsWon: true } play)
                careful.Add((play.Score, seed));
        }

        // A game of another seed reaches the k-th best of n scores with the chance k / (n + 1); between two ranks the
        // score lies between theirs.
        careful.Sort((one, other) => other.Score.CompareTo(one.Score));
        var share = Targets.CarefulThreeStars(level.Number);
        var rank = share * (SeedsForThreeStars + 1);
        var (above, below) = (Rank((int)rank), Rank((int)rank + 1));
        var reached = (int)double.Lerp(above, below, rank - Math.Floor(rank));
        if (share >= 1)
            reached = Math.Min(reached, (int)Targets.BestScore(level.Number, casual, thoughtful));

        // A best score of 0 would stand for none.
        var best = Math.Min(careful[0].Score, Math.Max(reached / ScoreStep, 1) * ScoreStep);
        int Rank(int place) => careful[Math.Clamp(place, 1, careful.Count) - 1].Score;

        return new Tuned(
            draft with
            {
                BestScore = best,
            },
            (double)casual.Length / CasualGames,
            (double)thoughtful.Length / ThoughtfulGames,
            careful[0].Seed
        );
    }

    private int[] WinningScores(LevelFile draft, Skill skill, int games) =>
        [
            .. Enumerable
                .Range(1, games)
                .Select(seed => _field.Play(draft, skill, seed))
                .Where(game => game.IsWon)
                .Select(game => game.Score),
        ];
}
