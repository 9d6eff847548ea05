/*
 * Checks the home screen as the way into play and back: a press on the field starts a level,
 * returning closes what was open, and a dot marks the daily gift. Each test launches its own
 * headless game and disposes of it at the end, while MM.Archive() reaches the archive of the
 * running game. Tests that change the archive for the home screen do so during a level and then go
 * back, so that the screen opens with the new values.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Screens.Meta;

public sealed class HomeTests
{
    /// <summary>
    /// With 0 frames held, press and release come with no frame between them, and the shot must
    /// still be fired.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void One_press_on_the_field_opens_the_display_and_its_release_fires(int framesHeld)
    {
        using var game = HeadlessGame.Launch();
        game.Press(new Vector2(500, 600));
        game.Step(framesHeld);
        Assert.True(game.IsOpen<MGamePanel>());
        game.Release();
        game.Step(3);

        Assert.True(game.Field.ballMgr.IsShotUnderWay);
        Assert.InRange(game.Field.ballMgr.shootAngle, 67, 69);
        Assert.Equal((false, true), (game.IsOpen<MHomePanel>(), game.IsOpen<MGamePanel>()));
        Assert.True(PointerRouter.Reaches(game.Hud.downBall_button));
        Assert.False(game.Hud.guidehelp_recttransform.Node.Active);
        Assert.Contains("design Start:Main", game.Events);
    }

    [Fact]
    public void A_press_while_the_screen_is_still_opening_does_not_cost_the_daily_bonus()
    {
        using var game = new HeadlessGame();
        // Launch is avoided here because the test needs the moment when the panel is still
        // opening. The machine is checked first, since no panel can be asked for before it exists.
        game.StepUntil(() => KEntry.instance?.gameMachine is not null && game.Panel<MHomePanel>().isOpening);
        game.Tap(new Vector2(360, 700));
        game.StepSeconds(1);

        Assert.Equal(1, MM.Archive().GetPropBtnCount(Boosters.HitAll));
    }

    [Fact]
    public void Coming_home_closes_the_other_screens_and_shows_the_skin_at_the_launch_point()
    {
        using var game = HeadlessGame.Launch();
        game.StartLevel(12);
        // The turn is there to move the launch point sideways; the check against x 360 further
        // down makes sure it did, or a picture that never moved would pass.
        game.PlayTurn(60);
        MM.Archive().PrecentBallKey = 10002;
        Tips.NoVideoReady();
        game.WaitFor<MCommonTipsPanel>();

        game.Field.BackToStagePanel();
        game.WaitFor<MHomePanel>();

        Assert.False(game.IsOpen<MGamePanel>() || game.IsOpen<MCommonTipsPanel>());
        Assert.Equal("beach", game.Home.guideball_image.Sprite!.Name);
        var launchPoint = game.Field.gamingCamera.camera.WorldToScreen(game.Field.ballMgr.ballCountUIPosition);
        Assert.NotEqual(360, launchPoint.X, 1f);
        Assert.InRange(Vector2.Distance(launchPoint, PointerRouter.ScreenPositionOf(game.Home.guideball_image)), 0, 1);
    }

    /// <summary>
    /// The values are gift collected, gift doubled and dot shown: collecting alone is not enough to
    /// remove the dot.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    public void The_daily_dot_shows_until_the_gift_is_collected_and_doubled(int collected, int doubled, bool shown)
    {
        using var game = HeadlessGame.Launch();
        game.EnterLevel();
        (MM.Archive().DailyGiftTrack, MM.Archive().DailyGiftAdTrack) = (collected, doubled);
        game.Field.BackToStagePanel();
        game.WaitFor<MHomePanel>();
        Assert.Equal(shown, game.Home.dredp_image.Node.Active);

        game.Tap(game.Home.daily_button);
        // Opening the daily screen hides the dot even when the gift is still uncollected, as in
        // the first row.
        Assert.False(game.Home.dredp_image.Node.Active);
        Assert.Contains("T06 daily", game.Events);
    }

    [Fact]
    public void The_daily_dot_is_back_on_the_first_start_of_the_next_day()
    {
        using var yesterday = HeadlessGame.Launch();
        (MM.Archive().DailyGiftTrack, MM.Archive().DailyGiftAdTrack) = (1, 1);
        // Ends the first run before the second one starts on the same data folder, with its clock
        // a day later. Both gift marks were 1, so the dot can return only if the new day clears
        // them.
        yesterday.Engine.Quit();

        var options = new HeadlessOptions
        {
            DataPath = yesterday.Engine.Devices.DataPath,
            StartTime = yesterday.WallClock.Now.AddDays(1),
        };
        using var game = HeadlessGame.Launch(options);

        Assert.True(game.Home.dredp_image.Node.Active);
    }
}
