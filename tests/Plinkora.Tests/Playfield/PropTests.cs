/*
 * Covers the props on the field: lasers, extra balls and the scatter, and how props leave when
 * used, aged or at the bottom. Layouts place them by their level-file symbols, and the results are
 * read from block numbers, ball counts and LiveProps.
 */
using Plinkora.Playfield;

namespace Plinkora.Tests.Playfield;

public sealed class PropTests : PlayfieldTest
{
    // Each of the three balls passes the laser on its way up and again on its way down.
    [Theory]
    [InlineData("-", 20, 14)]
    [InlineData("|", 14, 20)]
    [InlineData("+", 14, 14)]
    public void A_laser_fires_for_every_pass_and_is_gone_after_the_turn(string laser, int above, int beside)
    {
        // Three balls passing twice make six hits, so a struck 20 ends at 14. The 99 sends the
        // balls back down through the laser. Play adds four empty lines and the turn lowers all by
        // one, which puts the laser's line in visible row 4 and the top line in row 7, whose first
        // block no laser reaches.
        Play(
            $"""
            20 . . . 20 . . . .
            .  . . . 99 . . . .
            .  . . . .  . . . .
            20 . . . {laser} . . . 20
            """,
            balls: 3
        );

        Game.PlayTurn(90);

        Assert.Equal(
            [20, above, beside, beside],
            new[] { BlockAt(7, 0).num, BlockAt(7, 4).num, BlockAt(4, 0).num, BlockAt(4, 8).num }
        );
        Assert.Empty(Grid.LiveProps);
    }

    [Fact]
    public void A_collected_ball_counts_once_however_the_turn_ends()
    {
        const string layout = """
            9 . . . o . . . .
            . . . . o . . . .
            """;
        Play(layout, balls: 5);
        Game.PlayTurn(90);
        Assert.Equal(7, Launcher.ballsCount);
        Assert.Empty(Grid.LiveProps);

        // The recall comes at different moments after the first pickup, so the second extra ball
        // may be taken or still lie there. Either way, five balls plus two extras must add up to
        // 7.
        foreach (var framesToRecall in new[] { 0, 1, 2, 3, 10, 30 })
        {
            Play(layout, balls: 5);
            Game.Shoot(90);
            Game.StepUntil(() => Grid.LiveProps.Count() == 1);
            Game.Step(framesToRecall);
            Field.Deal2RecycleAllBalls();
            Game.FinishTurn();
            Assert.Equal(7, Launcher.ballsCount + Grid.LiveProps.Count());
        }
    }

    [Fact]
    public void Scatter_sends_rising_balls_anywhere_upward_and_mirrors_falling_ones()
    {
        Play("9 . . . * . . . .", balls: 20);
        var centre = Grid.LiveProps.Single().transform.Position;
        Dictionary<Ball, float> turned = [];

        Game.Shoot(90);
        // The condition also collects data. A shot at 90 has no sideways speed, so the first
        // sideways velocity marks the scatter, and TryAdd keeps that first angle even if the ball
        // bounces later.
        Game.StepUntil(() =>
        {
            foreach (
                var ball in Launcher.BallsInPlay.Where(ball => ball.rigidbody2D is { Velocity.X: > 0.01f or < -0.01f })
            )
                turned.TryAdd(ball, Angles.Of(ball.rigidbody2D!.Velocity));
            return turned.Count == 20;
        });
        Assert.All(turned.Values, angle => Assert.InRange(angle, 0, 180));
        Assert.True(turned.Values.Max() - turned.Values.Min() > 90);

        // Starts the ball up and to the left of the scatter, on a path through its centre at -30
        // degrees; mirrored, it must leave at about 30.
        Launcher.CopyOneBall(centre - Angles.Direction(-30), -30);
        var falling = Launcher.BallsInPlay.Last();
        Game.StepUntil(() => falling.rigidbody2D is { Velocity.Y: > 0 });
        Assert.InRange(Angles.Of(falling.rigidbody2D!.Velocity), 25, 35);
        Assert.Equal(8 / 0.6, falling.rigidbody2D.Velocity.Length(), 0.01);
    }

    [Fact]
    public void Props_that_reach_the_bottom_go_without_acting_or_losing_the_level()
    {
        // With no empty line below, the props start in visible row 1, and one turn takes them to
        // row 0, where a block would fail the level.
        Play($"9 9 9 9 9 9 9 9 9\n{Repeat(EmptyLine, 3)}\n- | + o . * . . .", headStart: 0);

        Game.PassTurn();

        AssertField("9 9 9 9 9 9 9 9 9");
        Assert.False(Field.isFailing);
        Assert.Equal(1, Launcher.ballsCount);
    }

    [Fact]
    public void Untouched_props_age_out_but_for_the_extra_ball()
    {
        // Launches the game so that the sheet is loaded; the lifetimes must change before Play
        // creates the props.
        Game.Step();
        foreach (var row in K.SheetData<BlockSheetData>().rows)
            row.deadLine = 2;
        Play("9 - | + * o . . .");

        Game.PassTurn();
        AssertField("9 - | + * o . . .");
        Game.PassTurn();
        AssertField("9 . . . . o . . .");
    }
}
