/*
 * Checks how pausing stops play, what speed play resumes at, and what happens when screens open or
 * close just as a level ends or restarts. Most tests start from PauseSpedUpTurn, which pauses a
 * shot after the game has sped it up, so that a wrong speed on return is visible in Clock.Scale.
 * The others tap a second button before the first screen has finished closing, or use slow loading
 * to widen the gap before the result comes up.
 */
using Kavrin.Engine.Widgets;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Screens.Level;

public sealed class PauseTests : EndingTest
{
    /// <summary>As on a slow disk: a level's result then takes about a third of a second to come up.</summary>
    private const int SlowLoadFrames = 9;

    /// <summary>
    /// The speed of 2 has to survive the pause, whether it is closed by its button or by the back
    /// key.
    /// </summary>
    [Fact]
    public void A_sped_up_turn_stands_still_and_goes_on_at_its_speed()
    {
        var pause = PauseSpedUpTurn();
        Game.StepSeconds(20);
        Assert.Equal((0, true), (Clock.Scale, Game.Field.ballMgr.IsShotUnderWay));

        Assert.Equal(["design Pause:Continue"], Leave(pause.continue_button));
        Assert.Equal(2, Clock.Scale);

        Game.PressBack();
        Game.WaitFor<MPausePanel>();
        Game.PressBack();
        // The closing pause still holds play at zero. The speed comes back once the panel has
        // gone.
        Assert.Equal(0, Clock.Scale);
        Game.WaitUntilClosed<MPausePanel>();
        Assert.Equal(2, Clock.Scale);
    }

    /// <summary>
    /// Leaving drops the shot under way but keeps the turn passed before it: the block stands in
    /// row 4, where a fresh layout has it in row 5.
    /// </summary>
    [Fact]
    public void Home_keeps_the_level_at_its_last_line_and_runs_at_normal_speed()
    {
        Assert.Equal(["design Pause:Quik"], Leave(PauseSpedUpTurn().home_button));

        Assert.Equal((true, false, 1), (Game.IsOpen<MHomePanel>(), Game.IsOpen<MGamePanel>(), Clock.Scale));
        AssertWaitsForShot(level: 2);
        Assert.Equal(4, Grid.LiveBlocks.Min(Grid.VisibleRowOf));
    }

    [Fact]
    public void Restart_lays_the_level_out_afresh_at_normal_speed()
    {
        var events = Leave(PauseSpedUpTurn().restart_button);

        Assert.Equal(["design Pause:Restart", "design Start:Pause"], events[..2]);
        Game.PassPreLevel();
        AssertWaitsForShot(level: 2);
        Assert.Equal((5, 1), (Grid.LiveBlocks.Min(Grid.VisibleRowOf), Clock.Scale));
    }

    /// <summary>
    /// Starts from a volume of 0.3, which is neither of the values the switch itself sets.
    /// Switching off and on again gives 1, so the earlier volume does not come back.
    /// </summary>
    [Fact]
    public void The_sound_switch_takes_any_volume_for_on()
    {
        var audio = K.AudioModule();
        audio.effect_volume = 0.3f;
        var button = Pause(Game.EnterLevel(1)).sound_button;
        Assert.Equal("btn_sound", button.Image!.Sprite!.Name);

        Game.Tap(button);
        Assert.Equal((0, "btn_sound_close"), (audio.effect_volume, button.Image.Sprite.Name));
        Game.Tap(button);
        Assert.Equal((1, "btn_sound"), (audio.effect_volume, button.Image.Sprite.Name));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("shop")]
    [InlineData("gift")]
    public void A_screen_opened_in_the_last_moment_of_a_level_does_not_freeze_its_result(string screen)
    {
        var hud = Game.EnterLevel(1);
        // The cast on the first arm gives the tuples a common type, since the three panels are of
        // different classes.
        var (button, panel) = screen switch
        {
            "pause" => (hud.pause_button, (KPanel)Game.Panel<MPausePanel>()),
            "shop" => (hud.shop_button, Game.Panel<MShopPanel>()),
            _ => (hud.giftbox_button, Game.Panel<MFreeGiftPanel>()),
        };
        Game.Tap(button);
        // Ends the level in the same moment as the tap, before the screen has had a frame to open.
        Game.Field.Deal2FinishGame();

        Game.WaitFor<MOverPanel>();
        Game.StepSeconds(1);
        Assert.Equal((false, 1), (panel.isOpened, Clock.Scale));
    }

    /// <summary>
    /// Overlaps two freezing screens, so that the pause finishes closing while the gift screen is
    /// up. Play must stay at zero then and return to 2 when the second one goes.
    /// </summary>
    [Fact]
    public void Play_stands_still_until_the_last_of_two_freezing_screens_has_gone()
    {
        PauseSpedUpTurn();
        Game.PressBack();
        Game.Tap(Game.Hud.giftbox_button);
        Game.WaitUntilClosed<MPausePanel>();
        Game.WaitFor<MFreeGiftPanel>();
        Assert.Equal(0, Clock.Scale);

        K.UIModule().ClosePanel<MFreeGiftPanel>();
        Assert.Equal(2, Clock.Scale);
    }

    [Fact]
    public void A_turn_that_ends_under_the_pause_does_not_let_play_run_on()
    {
        var pause = PauseSpedUpTurn();

        // The end of a turn resets the speed. Under a pause this may change only the speed to
        // return to, so play stays at 0 and goes on at 1 instead of 2.
        Game.Field.ballMgr.ResetTimeSpeed();
        Assert.Equal(0, Clock.Scale);

        Leave(pause.continue_button);
        Assert.Equal(1, Clock.Scale);
    }

    /// <summary>
    /// The booster is tapped straight after restart, while the pause is still closing. Spending it
    /// there would waste it on a layout that is about to be replaced.
    /// </summary>
    [Fact]
    public void No_booster_is_spent_through_the_closing_pause_on_a_level_that_is_about_to_restart()
    {
        var hud = Game.EnterLevel(1);
        Game.StepSeconds(1);
        var stock = MM.Archive().AddPropBtnCount(1, Boosters.HitAll);

        Game.Tap(Pause(hud).restart_button);
        Game.Tap(Game.Booster(Boosters.HitAll).use_button);

        Assert.Equal(stock, MM.Archive().GetPropBtnCount(Boosters.HitAll));
    }

    /// <summary>
    /// Covers a won and a lost level, each with the pause asked for by button and by back key, in
    /// the gap before a slow result has loaded.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void No_pause_between_a_level_and_its_slow_result_can_restart_the_level_under_it(bool isWon, bool byBackKey)
    {
        using var game = HeadlessGame.LaunchBare(new HeadlessOptions { LoadFrames = SlowLoadFrames });
        // Opens the pause once beforehand to learn where its restart button stands. The position
        // is needed later, when the pause may not come up at all.
        game.Tap(game.EnterLevel(1).pause_button);
        var pause = game.WaitFor<MPausePanel, MPausePanelView>();
        var restart = PointerRouter.ScreenPositionOf(pause.restart_button);
        game.Tap(pause.continue_button);
        game.WaitUntilClosed<MPausePanel>();

        if (isWon)
            game.WinLevel();
        else
        {
            game.Tap(game.ReachFailLine(1).cancel_button);
            game.WaitUntilClosed<MRevivePanel>();
        }
        if (byBackKey)
            game.PressBack();
        else
            game.Tap(game.Hud.pause_button);
        // Stops at whichever comes first, the pause or the result, so the tap lands at the
        // earliest moment it could do harm.
        game.StepUntil(() => game.Panel<MPausePanel>().isOpened || game.Panel<MOverPanel>().isOpening);

        // The player's next tap, where the pause's restart is.
        game.Tap(restart);
        game.StepSeconds(3);

        // No live blocks and no start panel mean that the level under the result was not laid out
        // again.
        Assert.Equal((true, 0), (game.IsOpen<MOverPanel>(), game.Field.blockMgr!.LiveBlocks.Count()));
        Assert.False(game.IsOpen<MGameStartPanel>());
    }

    private MPausePanelView Pause(MGamePanelView hud)
    {
        Game.Tap(hud.pause_button);
        return Game.WaitFor<MPausePanel, MPausePanelView>();
    }

    /// <summary>The second turn of level 2, whose flat shot is long under way.</summary>
    private MPausePanelView PauseSpedUpTurn()
    {
        // Five rows with one block of 99 at the top: it survives the turn passed first, and leaves
        // a flat shot room to run long enough to be sped up.
        Game.ReplaceLevel(
            2,
            "99 . . . . . . . ." + string.Concat(Enumerable.Repeat("\n. . . . . . . . .", 4)),
            balls: 3
        );
        var hud = Game.EnterLevel(2);
        Game.PassTurn();
        Game.Shoot(10);
        // Waits for the speed-up itself and not for a fixed time. Pausing earlier would leave the
        // tests nothing to tell apart from normal speed.
        Game.StepUntil(() => Clock.Scale > 1, maxFrames: 2000);
        return Pause(hud);
    }
}
