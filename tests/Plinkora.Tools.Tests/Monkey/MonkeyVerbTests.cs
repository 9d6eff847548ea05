/*
 * Runs the monkey verb and checks that a seed can be repeated and that bad ranges and unreached
 * panels fail with a complaint. Output and errors go to one writer, so both are found in the same
 * lines.
 */
namespace Plinkora.Tools.Tests.Monkey;

public sealed class MonkeyVerbTests
{
    [Fact]
    public void A_seed_runs_alike_every_time_so_that_a_failure_can_be_repeated()
    {
        var (first, second) = (Run("--seeds", "4", "--frames", "4000"), Run("--seeds", "4", "--frames", "4000"));

        Assert.Equal((0, 0), (first.Code, second.Code));
        // Shows that the run reached a level, as two runs stuck at the start would also be alike.
        Assert.Contains("MGamePanel", first.Lines[1]);
        // The last line is not compared.
        Assert.Equal(first.Lines[..^1], second.Lines[..^1]);
    }

    [Theory]
    [InlineData("--seeds 9-1", "--seeds takes a range")]
    [InlineData("--seeds 1-2-3", "--seeds takes a range")]
    [InlineData("--seeds 1 --frames 10 --every-panel", "Not reached: ")]
    public void A_bad_range_or_a_missed_panel_fails(string args, string complaint)
    {
        var (code, lines) = Run(args.Split(' '));

        Assert.Equal(1, code);
        Assert.Contains(lines, line => line.StartsWith(complaint, StringComparison.Ordinal));
    }

    private static (int Code, string[] Lines) Run(params string[] args)
    {
        var text = new StringWriter();
        var code = Toolbox.Run(["monkey", .. args], text, text);
        return (code, text.ToString().TrimEnd().Split(Environment.NewLine));
    }
}
