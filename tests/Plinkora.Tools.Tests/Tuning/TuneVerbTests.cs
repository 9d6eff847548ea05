/*
 * Tunes a workbench of one winnable and one hopeless level, then replays the first with the
 * autoplay verb to prove the result.
 */
using Plinkora.Content.Levels;

namespace Plinkora.Tools.Tests.Tuning;

public sealed class TuneVerbTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_level_becomes_winnable_with_three_stars_and_a_hopeless_one_is_reported()
    {
        _bench.Add(". . . 30 30 30 . . .\n. . . . . . . . .\n. . . . . . . . .\n. . . . . . . . .", 5, 99_999);
        _bench.Add(Workbench.Hopeless, balls: 5, bestScore: 100);

        var (code, lines) = _bench.Run("tune");

        // One level that cannot be tuned is enough for exit code 1.
        Assert.Equal((1, "tuned 1 of 2"), (code, lines[^1]));
        Assert.Contains("TOO HARD", lines[1]);
        // The hopeless level keeps its 5 balls.
        Assert.Equal(5, LevelFile.ReadAll(_bench.Folder)[1].BallCount);
        // The report line ends with a seed, and playing with it must earn the three stars.
        var seed = lines[0].Split(' ')[^1];
        Assert.Contains("stars 3", _bench.Run("autoplay", "--levels", "1", "--seed", seed).Lines[0]);
        Assert.Equal("won 1 of 1", _bench.Run("autoplay", "--levels", "1", "--player", "casual").Lines[^1]);

        // Tuning again changes nothing.
        Assert.Equal(lines[0], _bench.Run("tune", "--levels", "1").Lines[0]);
    }
}
