/*
 * Runs the autoplay verb and checks its exit code and the lines it prints. Most tests play the two
 * levels that the constructor puts in a workbench, one easily won and one hopeless; the test of
 * shipped levels calls Toolbox itself. xUnit makes a new instance for each test case, so each has
 * its own folder.
 */
namespace Plinkora.Tools.Tests.Autoplay;

public sealed class AutoplayVerbTests : IDisposable
{
    private readonly Workbench _bench = new();

    public AutoplayVerbTests()
    {
        // The workbench numbers levels in the order they are added: this one is level 1, the
        // hopeless one level 2.
        _bench.Add(". . . . 2 . . . .", balls: 5, bestScore: 14);
        _bench.Add(Workbench.Hopeless + "\n. . . . . . . . .", balls: 5, bestScore: 100);
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Both players win 1 of 2, yet only the careful player's loss turns the exit code to 1.
    /// </summary>
    [Theory]
    [InlineData("careful", 1)]
    [InlineData("casual", 0)]
    public void Every_level_is_told_and_only_a_careful_loss_fails(string player, int exitCode)
    {
        var (code, lines) = _bench.Run("autoplay", "--player", player);

        Assert.Equal(exitCode, code);
        // Also proves that there are exactly four lines. The average of 1.0 turns leaves out the
        // lost level, which took 2; with it the average would be 1.5.
        Assert.Collection(
            lines,
            line => Assert.Matches(@"^level +1: won +turns +1 +score +10 +stars 2 +seconds +\d+$", line),
            line => Assert.Matches(@"^level +2: LOST +turns +2 +score +0 +stars 0 +seconds +\d+$", line),
            line => Assert.Matches(@"^levels 1-2: 1 of 2 won, in 1\.0 turns and \d+ seconds, 0/1/0 with", line),
            line => Assert.Equal("won 1 of 2", line)
        );
    }

    [Fact]
    public void The_curve_plays_every_kind_of_player_and_fails_on_a_missed_goal()
    {
        var (code, lines) = _bench.Run("autoplay", "--curve");

        Assert.Equal(1, code);
        Assert.Matches(
            @"^level +1: careful won +turns +1 stars 2  thoughtful seconds +\d+  casual won 4 of 4$",
            lines[0]
        );
        Assert.Matches(
            @"^level +2: careful LOST +turns +2 stars 0  thoughtful seconds +\d+  casual won 0 of 4$",
            lines[1]
        );
        // Here the lost level does count: 1 and 2 turns give 1.5. Casual wins of 4 of 4 and 0 of 4
        // give 50%.
        Assert.Matches(@"^\| 1-10 \| 1 of 2 \| 1\.5 \| 0% \| 50% \| \d+ \| \d+ \|$", lines[5]);
        Assert.Contains("MISSED  the careful player wins every level: 1 of 2", lines);
    }

    [Fact]
    public void A_shipped_level_goes_the_same_way_for_a_seed_whatever_else_is_played()
    {
        var alone = Play("--levels", "15");

        Assert.Equal("won 1 of 1", alone[^1]);
        // Every 14th level of 1-20 means levels 1 and 15, so level 15 is the second line. It must
        // read as it did when played alone.
        Assert.Equal(alone[0], Play("--levels", "1-20", "--every", "14")[1]);
        Assert.NotEqual(alone[0], Play("--levels", "15", "--seed", "2")[0]);

        // Names no folder, so the shipped levels are played, and requires every run to succeed.
        static string[] Play(params string[] args)
        {
            var output = new StringWriter();
            Assert.Equal(0, Toolbox.Run(["autoplay", .. args], output, output));
            return output.ToString().TrimEnd().Split(Environment.NewLine);
        }
    }

    /// <summary>
    /// A reversed range, a word, a level beyond the two in the workbench and an unknown player.
    /// </summary>
    [Theory]
    [InlineData("--levels", "2-1", "2-1")]
    [InlineData("--levels", "first", "first")]
    [InlineData("--levels", "1-3", "no level 3")]
    [InlineData("--player", "reckless", "reckless")]
    public void Bad_input_fails_with_one_line_that_names_it(string option, string value, string named)
    {
        var (code, lines) = _bench.Run("autoplay", option, value);

        Assert.Equal(1, code);
        Assert.Contains(named, Assert.Single(lines));
    }
}
