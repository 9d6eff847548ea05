/*
 * Tests what the level screen draws and where: score, stars, rows, diamonds, the ball label, the
 * speed icon, the guide, and the bands around the playfield. Some tests call the panel's handlers
 * directly with chosen values, others play real shots and watch the screen. Positions are compared
 * as screen rectangles, whose Y grows upwards, while pictures are read pixel by pixel from the
 * top. TextRectOf serves the ball label tests, because the label's box is wider than its text.
 */
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Screens.Level;

public sealed class DisplayTests : HudTest
{
    /// <summary>
    /// A star counts as lit by the name of its sprite, since all three images stay in place and
    /// only swap pictures.
    /// </summary>
    private int LitStars =>
        new[] { Hud.star1_image, Hud.star2_image, Hud.star3_image }.Count(star =>
            star.Sprite!.Name == "img_star_yellow28"
        );

    [Fact]
    public void The_labels_follow_a_turn()
    {
        Game.StartLevel(35);
        Assert.Equal(
            ("35", "0", $"X{Game.Field.ballMgr.ballsCount}"),
            (Hud.sortindex_text.Text, Hud.score_text.Text, Hud.ballcount_text.Text)
        );
        // Cuts off the "Rows " prefix and keeps the number, which must drop by exactly one over
        // the turn.
        var lines = int.Parse(Hud.rows_text.Text["Rows ".Length..], CultureInfo.InvariantCulture);

        Game.PlayTurn(70);
        // The diamonds are changed through the archive alone, so the label has to follow by
        // itself.
        Archive.AddCurrency(5);

        Assert.NotEqual("0", Hud.score_text.Text);
        Assert.Equal($"{Game.Field.blockMgr!.presentScore}", Hud.score_text.Text);
        Assert.Equal(($"Rows {lines - 1}", $"{Archive.GetCurrency()}"), (Hud.rows_text.Text, Hud.diamond_text.Text));
    }

    [Fact]
    public void Stars_light_with_the_score_and_a_negative_score_is_ignored()
    {
        foreach (
            var (score, fill, stars) in new[] { (0, 0, 1), (69, 0.69f, 1), (70, 0.7f, 2), (100, 1, 3), (-1, 0, 3) }
        )
        {
            Panel.OnChangeScore(score, fill);
            Assert.Equal(stars, LitStars);
        }
        Assert.Equal(("100", 1f), (Hud.score_text.Text, Hud.progress_image.FillAmount));
    }

    [Fact]
    public void The_ball_label_counts_the_balls_and_their_extras()
    {
        foreach (
            var (balls, extra, text) in new[]
            {
                (0, 3, ""),
                (5, 0, "X5"),
                (5, 2, "X5+2"),
                (12, 3, "X12+3"),
                (120, 30, "X120+30"),
            }
        )
        {
            Panel.OnBallPositionChange(balls, extra, new Vector2(1, 0));
            Assert.Equal(text, Hud.ballcount_text.Text);
        }
    }

    [Fact]
    public void The_ball_label_is_anchored_under_the_launch_point_and_stops_80_units_short_of_the_right_edge_15_higher()
    {
        // Three conversions into panel units: scale turns screen lengths into panel lengths, edge
        // is half the playfield width less 80, and unit is the panel length of one world unit.
        // With a width of 720 and a scale of 1, edge is 280.
        var scale = Panel.rectTransform!.Size.Y / Display.Size.Y;
        var edge = Game.Field.UI_Rect.X * scale / 2 - 80;
        var unit = Game.Field.gamingCamera.pixel2WorldUnit * scale;
        var pivot = Hud.ballcount_text.Layout.Pivot;
        // Only the right side is limited. With an edge of 280, a launch at 279 keeps its place on
        // the base line, while 280 and 320 both end at 280 and 15 higher. On the left, -280 is
        // followed exactly.
        foreach (
            var (x, anchor) in new[]
            {
                (0f, Vector2.Zero),
                (-edge, new Vector2(-edge, 0)),
                (edge - 1, new Vector2(edge - 1, 0)),
                (edge, new Vector2(edge, 15)),
                (edge + 40, new Vector2(edge, 15)),
            }
        )
        {
            Panel.OnBallPositionChange(9, 0, new Vector2(x / unit, 0));
            var placed = Hud.ballcount_text.Layout.AnchoredPosition;
            Assert.Equal(anchor.X, placed.X, 0.01f);
            Assert.Equal(anchor.Y, placed.Y, 0.01f);
            // The pivot must stay the same, or equal anchored positions would no longer mean equal
            // places on the screen.
            Assert.Equal(pivot, Hud.ballcount_text.Layout.Pivot);
        }
    }

    [Fact]
    public void The_ball_label_keeps_its_row_above_the_fail_line_inside_the_playfield_whatever_the_aim()
    {
        var (launcher, camera) = (Game.Field.ballMgr, Game.Field.gamingCamera.camera);
        var field = PointerRouter.ScreenRectOf(Hud.gameworld_recttransform);
        // Set by the first case, far on the left, where the label is not lifted. Later rows may
        // then be 0 to 15 higher, which allows the lift near the right edge.
        float? row = null;
        foreach (
            var (x, balls) in new[]
            {
                (-3.55f, 120),
                (-3.1f, 9),
                (-1, 35),
                (0, 120),
                (1.5f, 35),
                (3.1f, 9),
                (3.55f, 120),
            }
        )
        {
            launcher.RestartGame(balls, x);
            Game.Step();
            var resting = TextRectOf(Hud.ballcount_text);
            row ??= resting.Center.Y;
            Assert.InRange(resting.Center.Y - row.Value, 0, 15.01f);
            Assert.InRange(resting.Min.Y, field.Min.Y + 8, field.Max.Y);
            Assert.InRange(resting.Min.X, field.Min.X + 6, field.Max.X - 6);
            Assert.InRange(resting.Max.X, field.Min.X + 6, field.Max.X - 6);

            // Starts a drag that is held through all the angles. The label must not move by even a
            // fraction while the arrow line follows.
            Game.Aim(10);
            foreach (var angle in new float[] { 10, 45, 89, 91, 135, 170 })
            {
                Game.MoveTo(Game.AimPoint(angle));
                Game.Step(6);
                Assert.Equal(angle, launcher.arrowLine.Angle, 0.5f);
                Assert.Equal(resting, TextRectOf(Hud.ballcount_text));
            }
            // Releasing at the very bottom of the screen calls the shot off, so the field is still
            // ready and the next case can restart it.
            Game.MoveTo(new Vector2(360, 2));
            Game.Release();
            Assert.True(Game.Field.isReady);
        }
    }

    [Fact]
    public void The_ball_count_reads_over_a_ball_that_flies_in_behind_it()
    {
        var (launcher, camera) = (Game.Field.ballMgr, Game.Field.gamingCamera.camera);
        var label = TextRectOf(Hud.ballcount_text);
        var ball = launcher.arrowBallTran;
        // The ball is put right behind the middle of the label without a shot, which keeps the
        // picture the same on each run.
        ball.Position = camera.ScreenToWorld(label.Center);
        Game.Step();

        // Inside the white ball, the white digits show only by their dark rim.
        var picture = Game.TakePicture();
        // Turns the Y of the screen, which grows upwards, into a picture row counted from the top:
        // with a height of 1280, a Y of 300 becomes row 980.
        var middle = label.Center with { Y = Display.Height - label.Center.Y };
        var rim = 0;
        // Looks at a square of 15 by 15 pixels around the label's centre; more than 10 of these
        // 225 must be dark.
        for (var dx = -7; dx <= 7; dx++)
        for (var dy = -7; dy <= 7; dy++)
            rim += picture[(int)middle.X + dx, (int)middle.Y + dy].R < 0.3f ? 1 : 0;
        Assert.True(rim > 10, $"{rim} dark pixels over the ball");
    }

    /// <summary>
    /// The window shapes put the bands in different places: at the sides when the window is wider
    /// than the standard shape, above and below when it is taller.
    /// </summary>
    [Theory]
    [InlineData(480, 800)]
    [InlineData(1000, 1280)]
    [InlineData(720, 1500)]
    public void The_bands_and_the_veil_under_a_dialog_span_a_window_of_another_shape(float width, float height)
    {
        var window = new Vector2(width, height);
        var screen = Letterbox.Fit(Display.StandardSize, window).Area;
        // Sample rows just inside the window's top and bottom and at its middle; a height of 800
        // gives 4, 796 and 400. The columns lie 2 pixels from the window's edge and 6 pixels
        // inside the fitted screen.
        var (top, bottom, middle) = (4, (int)height - 4, (int)height / 2);
        var (outside, inside) = (2, (int)screen.X + 6);

        var playing = Game.TakePicture(window);
        // Each outer corner must have the colour of the nearest spot on the fitted screen, so no
        // seam shows between the two.
        Assert.Equal(playing[inside, (int)screen.Y + 4], playing[outside, top]);
        Assert.Equal(playing[inside, (int)screen.Max.Y - 4], playing[outside, bottom]);

        Game.Tap(Hud.pause_button);
        Game.WaitFor<MPausePanel>();
        Game.StepSeconds(0.5);
        var paused = Game.TakePicture(window);
        foreach (var y in new[] { top, middle, bottom })
        {
            // The inner row is clamped into the fitted screen, because with bands above and below,
            // the top and bottom samples lie outside it.
            Assert.Equal(paused[inside, Math.Clamp(y, (int)screen.Y + 4, (int)screen.Max.Y - 4)], paused[outside, y]);
            // The veil must at least halve the red outside the fitted screen too, or the bands
            // would stand out bright around the dialog.
            Assert.True(paused[outside, y].R < playing[outside, y].R / 2, $"{paused[outside, y]} at {y}");
        }
    }

    [Fact]
    public void The_ball_count_stands_above_the_launch_point_clear_of_the_balls_gathering_there()
    {
        var (launcher, camera) = (Game.Field.ballMgr, Game.Field.gamingCamera.camera);
        Rect Drawn(Node ball)
        {
            var (centre, radius) = (camera.WorldToScreen(ball.Position), camera.WorldToScreen(Vector2.Zero));
            // The variable radius holds the screen point of the world origin. Subtracting it from
            // the point half a ball to the right leaves a pure length on the screen.
            var half = (camera.WorldToScreen(new Vector2(launcher.ballSize / 2, 0)) - radius).X;
            return Rect.Between(centre - new Vector2(half), centre + new Vector2(half));
        }

        Game.Shoot(150);
        // Counts one for each ball in each frame that is checked, so the same ball counts many
        // times. It only has to end above 0, to prove that the overlap check ran at all.
        var landed = 0;
        // Stops when all balls are back, with 3000 frames as a limit so that a stuck turn fails at
        // the check below instead of hanging.
        for (var frame = 0; frame < 3000 && !Game.Field.isReady; frame++)
        {
            Game.Step();
            var label = TextRectOf(Hud.ballcount_text);
            var resting = Drawn(launcher.arrowBallTran);
            foreach (var ball in launcher.BallsInPlay.Select(ball => Drawn(ball.transform)))
            {
                // Balls wholly above the resting ball are still flying and may cross the label;
                // only those down at its height are gathering.
                if (ball.Min.Y > resting.Max.Y)
                    continue;
                landed++;
                Assert.False(ball.Overlaps(label), $"a ball at {ball} under the label at {label}");
            }
            Assert.False(resting.Overlaps(label));
        }
        Assert.True(Game.Field.isReady);
        Assert.True(landed > 0);
        // The label has to end above the resting ball, not merely beside it, which the overlap
        // check alone would accept.
        Assert.True(TextRectOf(Hud.ballcount_text).Min.Y > Drawn(launcher.arrowBallTran).Max.Y);
    }

    /// <summary>Where the ball label's text is written: from the left of its box, which is wider.</summary>
    private static Rect TextRectOf(Label label)
    {
        var (box, size) = (PointerRouter.ScreenRectOf(label), label.PreferredSize);
        // The text starts at the left of the box and is centred in height: a box centre at 100
        // with text 40 high gives 80 to 120.
        var start = new Vector2(box.Min.X, box.Center.Y - size.Y / 2);
        return Rect.Between(start, start + size);
    }

    [Fact]
    public void Only_a_known_speed_runs_the_clock_faster_and_going_home_ends_it()
    {
        // Speeds 2, 4 and 6 are known. The unknown 3 and 5 come after known ones, which shows that
        // they put the clock back to 1 and hide the icon instead of keeping the last speed.
        foreach (var (speed, scale) in new[] { (2, 2), (3, 1), (4, 4), (5, 1), (6, 6) })
        {
            Panel.OnAddSpeedControll(speed);
            Assert.Equal((scale, scale > 1), (Clock.Scale, Hud.addSpeed_image.Node.Active));
        }
        Assert.Equal("x6", Hud.addSpeed_image.Sprite!.Name);

        // Left at speed 6 on purpose, so that going home has something to reset.
        Game.Field.BackToStagePanel();
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void In_flight_the_idle_boosters_are_covered_and_after_a_recall_they_wait_a_moment()
    {
        var idle = Game.Booster(Boosters.CrashRow).use_button;
        // The recall button must be out of reach before the shot, or finding it usable later would
        // prove nothing.
        Assert.False(PointerRouter.Reaches(Hud.downBall_button));
        Game.Shoot(15);
        Game.StepSeconds(1);
        Assert.All(Enumerable.Range(Boosters.MakeBombs, 5), key =>
            Assert.False(PointerRouter.Reaches(Game.Booster(key).use_button))
        );

        Game.Tap(Hud.downBall_button);
        // The wait is timed from the frame in which the recall button goes out of reach. The
        // boosters must still be covered 0.7 seconds later and free at 0.9.
        Game.StepUntil(() => !PointerRouter.Reaches(Hud.downBall_button), maxFrames: 90);
        Game.StepSeconds(0.7);
        Assert.False(PointerRouter.Reaches(idle));
        Game.StepSeconds(0.2);
        Assert.True(PointerRouter.Reaches(idle));
    }

    [Fact]
    public void The_guide_comes_when_the_player_hesitates_points_at_its_finger_and_goes_with_the_next_drag()
    {
        var guide = Hud.guidehelp_recttransform.Node;
        Assert.False(guide.Active);
        // Only idle time passes here: eleven seconds without a touch are enough to bring up the
        // guide.
        Game.StepSeconds(11);
        Assert.True(guide.Active);

        var parts = guide.Require<GuideHelp2Anim>();
        // Two unit vectors are compared by their dot product, which is 1 only when they point the
        // same way. The line's own upward axis, taken through its world matrix, must therefore run
        // from the ball to the finger.
        var toFinger = Vector2.Normalize(parts.guidefiger.Node.Position - parts.guideball.Node.Position);
        var along = Vector2.Normalize(Vector2.TransformNormal(Vector2.UnitY, parts.guideline.Node.LocalToWorld));
        Assert.Equal(1, Vector2.Dot(toFinger, along), 0.001f);

        Game.Aim(80);
        Assert.False(guide.Active);
    }

    /// <summary>
    /// The angle is measured from the right and kept within 10 to 170 degrees. (1, -1) points below
    /// the horizon and becomes 10, (-1, 0) would be 180 and becomes 170. A zero vector has no
    /// direction and gives 0, outside that range.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 5, 90)]
    [InlineData(1, 1, 45)]
    [InlineData(-1, 1, 135)]
    [InlineData(1, -1, 10)]
    [InlineData(-1, -1, 170)]
    [InlineData(-1, 0, 170)]
    public void The_guide_line_turns_within_the_angles_of_a_real_aim(float x, float y, float degrees) =>
        Assert.Equal(degrees, GuideHelp2Anim.Deal2CheckAngle(new Vector2(x, y)), 0.001f);

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_guide_shows_at_once_only_in_the_very_first_level(int starts, bool shown)
    {
        Game.Field.BackToStagePanel();
        Game.WaitFor<MHomePanel>();
        // Written before the panel opens, because the guide is checked straight afterwards with no
        // time for the idle delay: a value of 1 shows it at once, 2 does not.
        Archive.MOstrelBeginTrackA = starts;
        Game.Open<MGamePanel>();
        Assert.Equal(shown, Hud.guidehelp_recttransform.Node.Active);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1600)]
    [InlineData(1200, 1600)]
    public void The_touch_area_lies_over_the_playfield_and_the_bands_take_the_rest(int width, int height)
    {
        // Starts a game of its own, as the screen size has to be given at launch.
        using var game = HeadlessGame.Launch(new HeadlessOptions { ScreenSize = new Vector2(width, height) });
        var hud = game.EnterLevel();
        var (scene, camera) = (game.Field, game.Field.gamingCamera);
        // The upper right corner of the camera's view, shifted by the field's offsetY and turned
        // into screen units. The other edges are checked from it: the touch area ends there at the
        // top and reaches down by the height of UI_Rect, and the bands begin exactly where it
        // stops, within half a unit.
        var corner = camera.camera.WorldToScreen(new Vector2(0, scene.offsetY) + camera.view_Rect.Size / 2);
        var window = PointerRouter.ScreenRectOf(hud.gameworld_recttransform);

        Assert.Equal(corner.Y, window.Max.Y, 0.5f);
        Assert.Equal(corner.Y - scene.UI_Rect.Y, window.Min.Y, 0.5f);
        Assert.Equal(corner.X, PointerRouter.ScreenRectOf(hud.right_recttransform).Min.X, 0.5f);
        Assert.Equal(window.Max.Y, PointerRouter.ScreenRectOf(hud.toparea_recttransform).Min.Y, 0.5f);
        Assert.Equal(window.Min.Y, PointerRouter.ScreenRectOf(hud.downarea_recttransform).Max.Y, 0.5f);
    }
}
