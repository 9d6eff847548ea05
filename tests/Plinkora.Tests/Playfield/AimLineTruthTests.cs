using Plinkora.Tools.Aiming;

namespace Plinkora.Tests.Playfield;

public sealed class AimLineTruthTests : PlayfieldTest
{
    /// <summary>
    /// Blocks, triangles and props of real levels, at the start and after some shots, over 30 pixels of one of four
    /// rows across the aiming band. The stretches hold positions at which a line cast along the aim's unit direction
    /// strays from the ball.
    /// </summary>
    [Theory]
    [InlineData(1, false, 3, 615)]
    [InlineData(51, true, 3, 52)]
    [InlineData(26, false, 1, 300)]
    public void The_first_ball_follows_the_drawn_line_over_every_rebound_at_fractional_pointer_positions(
        int level,
        bool midLevel,
        int row,
        int fromPixel
    )
    {
        Game.EnterLevel(level);
        foreach (var angle in midLevel ? AimSweep.MidLevelShots : [])
            Game.PlayTurn(angle);
        var positions = AimSweep.Positions(Game, rows: 4, step: 0.1f);

        var report = AimSweep.Run(
            Game,
            [.. positions.Skip(row * positions.Count / 4 + fromPixel * 10).Take(300)],
            $"level {level}"
        );

        Assert.True(report.Worst < AimReport.Agreement, report.ToString());
        Assert.Equal((300, 0), (report.Positions, report.Lost));
        Assert.True(report.Rebounds >= 2 * report.Positions, report.ToString());
    }

    [Fact]
    public void A_line_that_meets_the_walls_twice_in_a_row_turns_where_the_nudged_ball_does()
    {
        // Sent up a little to the left of straight, the ball leaves the slope almost level, rising slowly enough to
        // pass over it on the way back and meet the walls again.
        Play(@". . . . . . . . \999", headStart: 2);
        Launcher.RestartGame(1, positionX: 2.9f);
        var launch = Field.gamingCamera.camera.WorldToScreen(Launcher.ballCountUIPosition);
        var height = Field.DownRate * Display.Height - 10;
        var (first, last) = (launch.X - (height - launch.Y) * 0.05f, launch.X - (height - launch.Y) * 0.02f);
        var positions = Enumerable
            .Range(0, (int)((last - first) * 10))
            .Select(i => new Vector2(first + i * 0.1f, height))
            .ToArray();

        var report = AimSweep.Run(Game, positions, "a slope by the wall");

        Assert.True(report.WallRuns > 100, report.ToString());
        Assert.True(report.Worst < AimReport.Agreement, report.ToString());
        Assert.Equal(0, report.Lost);
    }
}
