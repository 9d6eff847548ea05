/*
 * Shoots balls over open and crowded fields and checks the launcher from aiming to landing. The
 * aiming tests compare the shot angle and the drawn line with the pointer and with the path of the
 * first ball. The others follow a turn through the leaving of the balls, speeding up, recall and
 * landing, and check that it ends once and leaves the right launch point. Most set the field up
 * with Play and then step the game frame by frame, reading Launcher and Field between steps.
 */
using Plinkora.Playfield;

namespace Plinkora.Tests.Playfield;

public sealed class LauncherTests : PlayfieldTest
{
    private const string Maze = """
        999 . 999/ . . . \999 . 999
        . . . . 999 . . . .
        . /999 . . . . . 999\ .
        . . . 999 . 999 . . .
        """;

    private const string Open = "999 . . . . . . . .";

    /// <summary>
    /// Angles are held between 10° and 170°. The pointer at (-300, 10) stands at about 178° and
    /// gives 170, and a pointer below the launch point gives the limit on its own side, or 10 when
    /// it is straight below.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 45)]
    [InlineData(-300, 10, 170)]
    [InlineData(300, -5, 10)]
    [InlineData(-300, -5, 170)]
    [InlineData(0, -5, 10)]
    public void The_shot_goes_toward_the_pointer_within_the_limits(float x, float y, float angle)
    {
        Play(Open);

        Game.Aim(90);
        Game.MoveTo(Field.gamingCamera.camera.WorldToScreen(Launcher.ballCountUIPosition) + new Vector2(x, y));
        Game.Release();
        Game.Step();

        Assert.Equal(angle, Launcher.shootAngle, 0.01f);
    }

    [Fact]
    public void Letting_go_outside_the_band_is_no_shot()
    {
        Play(Open);

        Game.Aim(60);
        Assert.NotEmpty(DrawnSegments());
        // This point lies below the aiming band. The line has to vanish there, so the player can
        // see that letting go will not shoot.
        Game.MoveTo(new Vector2(300, 40));
        Assert.Empty(DrawnSegments());
        Game.Release();
        Game.Step(5);

        Assert.True(Field.isReady);
    }

    [Fact]
    public void The_first_ball_follows_the_drawn_line_through_its_rebounds()
    {
        for (var angle = 10f; angle <= 170; angle += 6.4f)
        {
            Play(Maze);
            Game.Aim(angle);
            // A leg is taken from the segment's own node to a point circleRadius beyond the end of
            // its picture, so that consecutive legs reach the rebound points.
            var drawn = DrawnSegments()
                .Select(segment =>
                    (
                        From: segment.Node.Position,
                        To: segment.Node.ToWorld(new Vector2(0, segment.Size.Y + ArrowLine.circleRadius))
                    )
                )
                .ToList();
            Assert.InRange(drawn.Count, 2, 4);

            Game.Release();
            Game.StepUntil(() => Launcher.BallsInPlay.Any(ball => ball.rigidbody2D is not null));
            var ball = Launcher.BallsInPlay.Single();
            // The ball covers 8 / 0.6 / 60, about 0.222 units a frame, so a line of 10 units lasts
            // 45 frames. One is taken off so that the ball is not measured past the end of the
            // line.
            var framesOnLine = drawn.Sum(leg => Vector2.Distance(leg.From, leg.To)) / (8 / 0.6 / 60) - 1;
            for (var frame = 0; frame < framesOnLine && !ball.IsGliding; frame++, Game.Step())
                Assert.True(
                    drawn.Min(leg => DistanceToLeg(ball.Position, leg.From, leg.To)) < 0.002f,
                    $"{angle}°, frame {frame}"
                );
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(33)]
    [InlineData(90)]
    public void No_ball_jumps_or_dips_below_the_line_and_the_first_to_land_sets_the_next_launch_point(float angle)
    {
        Play(Open, balls: 4);
        // Speeding up would make longer steps than the limit of 0.23 below, so it is switched off.
        Launcher.isCanAddSpeed = false;
        var start = Launcher.ballCountUIPosition;
        Dictionary<Ball, Vector2> seen = [];
        Vector2? firstLanding = null;

        Game.Shoot(angle);
        for (; Launcher.IsShotUnderWay; Game.Step())
        {
            foreach (var ball in Launcher.BallsInPlay.Where(ball => ball.spriteRenderer is not null))
            {
                // A ball seen for the first time must be at the launch point, within 1e-5. After
                // that it may move 0.23 a frame, just above the 0.222 of normal flight, so a jump
                // shows up.
                Assert.InRange(
                    Vector2.Distance(seen.GetValueOrDefault(ball, start), ball.Position),
                    0,
                    seen.ContainsKey(ball) ? 0.23 : 1e-5
                );
                Assert.True(ball.Position.Y > Launcher.LandingY - 1e-5);
                seen[ball] = ball.Position;
                if (ball.IsGliding)
                    firstLanding ??= ball.Position;
            }

            // A lone ball is home in the frame in which it lands, and the marker takes its place.
            if (Launcher.downBallTran.Active)
                firstLanding ??= Launcher.downBallTran.Position;
        }

        Assert.Equal(4, seen.Count);
        Assert.Equal(firstLanding!.Value.X, Launcher.ballCountUIPosition.X, 1e-4f);
        Assert.Equal((true, false), (Launcher.arrowBallTran.Active, Launcher.downBallTran.Active));
    }

    [Fact]
    public void Extra_balls_leave_first_and_a_long_frame_makes_no_burst()
    {
        Play(Open, balls: 3);
        Launcher.AddExtraBallsCount(2);
        Game.Shoot(20);
        List<(int, int)> shown = [];
        Field.onBallCountChange += (balls, extra, _) => shown.Add((balls, extra));

        // A frame of 0.2 seconds must still let just one ball go, not all those whose time has
        // passed.
        Game.StepLong(0.2);
        Assert.Single(Launcher.BallsInPlay);
        Game.Step(20);

        // The two extra balls go first, then the three of the launcher. That makes five steps, and
        // the sixth entry, with -1, follows when none is left to leave.
        Assert.Equal([(3, 1), (3, 0), (2, 0), (1, 0), (0, 0), (-1, 0)], shown);
        Assert.Equal(5, Launcher.BallsInPlay.Count());
    }

    [Fact]
    public void A_long_turn_speeds_up_by_the_clock_of_play_and_the_next_starts_at_normal_speed()
    {
        Play(Open);
        List<(int Speed, double Seconds)> changes = [];
        Game.Shoot(90);
        var shotAt = Clock.UnscaledTime;
        Field.onAddSpeedControll += speed => changes.Add((speed, Math.Round(Clock.UnscaledTime - shotAt)));
        Game.Step(10);
        // A ball that stands still never lands, so the turn lasts until the recall below.
        Launcher.BallsInPlay.Single().rigidbody2D!.Velocity = Vector2.Zero;

        Clock.Scale = 0;
        Game.StepSeconds(2);
        Clock.Scale = 1;
        Game.StepSeconds(12);
        Field.Deal2RecycleAllBalls();
        Game.FinishTurn();

        // The times come from the unscaled clock and include the two seconds at scale 0. Without
        // them the speed changes after 5, 8 and 11 seconds of play, and the recall at 14 brings it
        // back to 1.
        Assert.Equal([(2, 7), (4, 10), (6, 13), (1, 14)], changes);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(40)]
    public void A_recall_before_any_landing_ends_the_turn_once_at_the_old_launch_point(int frames)
    {
        Play(Open, balls: 30);
        var start = Launcher.ballCountUIPosition;

        Game.Shoot(40);
        Game.Step(frames);
        Field.Deal2RecycleAllBalls();
        // The second recall in the same frame and the one after the turn must both do nothing.
        Field.Deal2RecycleAllBalls();
        Game.FinishTurn();
        Field.Deal2RecycleAllBalls();
        Game.StepSeconds(2);

        Assert.Equal((start, 30), (Launcher.ballCountUIPosition, Launcher.ballsCount));
        // The block began in row 5, so row 4 means a single line move; a turn that ended twice
        // would have brought it to row 3.
        Assert.Equal(4, Grid.VisibleRowOf(Grid.LiveBlocks.Single()));
        Assert.Empty(Launcher.BallsInPlay);
    }

    [Fact]
    public void No_turn_fails_to_end_at_any_angle()
    {
        Play($"{Maze}\n. * . o . + . * .", balls: 3);
        for (var angle = 10; angle <= 170; angle++)
        {
            // Each shot starts where the last one landed, which takes in the corners too.
            var launchX = Launcher.ballCountUIPosition.X;
            Field.RestartGame(isThumbnail: false);
            Launcher.RestartGame(3, launchX);
            Game.Step(2);
            Launcher.ShootBall(angle);
            // The limit is 30 seconds of game time, after which the message names the angle at
            // which the turn got stuck.
            Game.StepUntil(
                () => !Launcher.IsShotUnderWay,
                maxFrames: 30 * Clock.FramesPerSecond,
                $"the turn at {angle}° ends"
            );
            Assert.InRange(Launcher.ballCountUIPosition.X, -3.521f, 3.521f);
        }
    }

    [Fact]
    public void A_new_skin_keeps_the_launch_point_and_flies_in_the_next_shot()
    {
        Play(Open);
        Game.PlayTurn(70);
        var (position, sprite) = (
            Launcher.arrowBallTran.Position,
            Launcher.arrowBallTran.GetBelow<SpriteRenderer>()!.Sprite
        );

        // Only the key in the archive changes; the launcher has to notice it by itself within the
        // next frames, without moving the marker.
        MM.Archive().PrecentBallKey = 10002;
        Game.Step(10);

        Assert.Equal(position, Launcher.arrowBallTran.Position);
        Assert.NotEqual(sprite, Launcher.arrowBallTran.GetBelow<SpriteRenderer>()!.Sprite);
        Game.Shoot(90);
        Game.Step(10);
        Assert.Equal(10002, Launcher.BallsInPlay.Single().rowData!.key);
    }

    /// <summary>
    /// Projects the point onto the leg and holds the share between 0 and 1, so a point past an end
    /// is measured to that end. For a leg from (0, 0) to (4, 0) and the point (5, 1) the share of
    /// 1.25 becomes 1 and the distance is about 1.41. The two ends must differ, as the share is
    /// divided by their squared distance.
    /// </summary>
    private static float DistanceToLeg(Vector2 point, Vector2 from, Vector2 to)
    {
        var share = Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to);
        return Vector2.Distance(point, Vector2.Lerp(from, to, Math.Clamp(share, 0, 1)));
    }

    /// <summary>
    /// The launcher has other sprites below it, so segments are picked by name, and those not
    /// running are left out because they are not on screen.
    /// </summary>
    private List<SpriteRenderer> DrawnSegments() =>
        [
            .. Launcher
                .transform.GetAllBelow<SpriteRenderer>()
                .Where(sprite => sprite.IsRunning && ArrowLine.SegmentNames.Contains(sprite.Name)),
        ];
}
