using Plinkora.Tools.Aiming;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Playfield;

public sealed class AimLineTruthTests
{
    private const double Agreement = 0.001;

    /// <summary>Blocks, triangles and props of real levels, as they stand at the start and after some turns.</summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(26, 2)]
    [InlineData(181, 1)]
    public void The_first_ball_follows_the_drawn_line_over_every_rebound_at_fractional_pointer_positions(
        int level,
        int turnsPlayed
    )
    {
        using var game = HeadlessGame.Launch();
        game.EnterLevel(level);
        foreach (var angle in new[] { 63f, 118f }.Take(turnsPlayed))
            game.PlayTurn(angle);

        // A tenth of a pixel apart, over stretches of a row low in the band and of one high up.
        var positions = AimSweep.Positions(game, rows: 2, step: 0.1f);
        var stretch = positions.Count / 2;
        var report = AimSweep.Run(
            game,
            [.. positions.Skip(stretch / 3).Take(150), .. positions.Skip(stretch + stretch / 2).Take(150)],
            $"level {level}"
        );

        Assert.True(report.Worst < Agreement, report.ToString());
        Assert.Equal(0, report.Lost);
        Assert.InRange(report.Positions, 290, 300);
        Assert.True(report.Rebounds >= 2 * report.Positions, report.ToString());
    }
}
