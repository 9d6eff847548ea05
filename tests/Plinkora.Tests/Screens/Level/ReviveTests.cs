/*
 * Covers the offer to play on when the blocks reach the fail line: accepting it, letting its
 * countdown run out and declining it. ReachFailLine brings up the revive panel, and each test then
 * follows the level either back to waiting for a shot or on to the over panel. Time moves only as
 * the tests step it, so the seconds given here decide what the countdown shows.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;

namespace Plinkora.Tests.Screens.Level;

public sealed class ReviveTests : EndingTest
{
    [Fact]
    public void Playing_on_is_free_crashes_three_rows_and_is_offered_once()
    {
        // With no video available, going on can only succeed if it is free.
        Adverts.HasVideo = false;
        var diamonds = Archive.GetCurrency();
        var revive = Game.ReachFailLine(1);
        Assert.Contains("T0R I=4 E=0 R=0 S=1", Game.Events);

        Game.Tap(revive.continue_button);
        // Nothing has crashed right after the tap; the drop from 30 to 12 blocks comes during the
        // following seconds.
        Assert.Equal(30, Grid.LiveBlocks.Count());
        Game.StepSeconds(12);
        Assert.Equal((12, diamonds), (Grid.LiveBlocks.Count(), Archive.GetCurrency()));
        AssertWaitsForShot(level: 1);

        Game.LoseLevel();
        Game.WaitFor<MOverPanel>();
        Assert.False(Game.IsOpen<MRevivePanel>());
    }

    [Fact]
    public void The_second_click_of_a_double_click_fires_no_shot_into_the_lost_level()
    {
        var revive = Game.ReachFailLine(1);
        Game.StepSeconds(1);

        Game.Tap(revive.continue_button);
        // The second click lands mid-screen while the panel is going away, where a press could
        // otherwise aim and fire.
        Game.Press(Display.Size / 2);
        Game.Step(2);
        Game.Release();
        Game.Step(2);

        Assert.False(Game.Field.ballMgr.IsShotUnderWay);
        Game.StepSeconds(0.5);
        AssertWaitsForShot(level: 1);
    }

    [Fact]
    public void The_countdown_ignores_the_back_key_waits_under_a_tip_and_then_loses_the_level()
    {
        var revive = Game.ReachFailLine(1);
        Game.PressBack();
        Assert.Equal("10", revive.num_text.Text);

        Rewards.ShowDiamonds(1);
        Game.StepSeconds(2.4);
        Game.Tap(Game.WaitFor<MGetStaffPanel, MGetStaffPanelView>().touch_button);
        Tips.NoVideoReady();
        Game.StepSeconds(20);
        // Of 10 seconds, 2.4 passed under the reward panel, leaving about 7.6, shown as 8. The 20
        // seconds under the tip took nothing. Another 7 leave about 0.6, shown as 1.
        Assert.Equal("8", revive.num_text.Text);
        Assert.Equal(0.75, revive.progress_image.FillAmount, 0.02);

        Game.Tap(Game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>().close_button);
        Game.StepSeconds(7);
        Assert.Equal(("1", false), (revive.num_text.Text, Game.IsLevelOver));
        Game.WaitFor<MOverPanel>();
        Assert.Equal(["design Revive:CloseAuto"], Game.Events.Where(line => line.Contains("Revive")));
        Assert.Equal(1, revive.progress_image.FillAmount);
    }

    [Fact]
    public void Declining_loses_the_level_once()
    {
        Game.GiveUpLevel(1);
        // Longer than the 10-second countdown, so a timer still running after the refusal would
        // count a second loss.
        Game.StepSeconds(12);

        Assert.Equal(["design Revive:CloseClick"], Game.Events.Where(line => line.Contains("Revive")));
        Assert.Equal(1, Archive.GetStageCountByIndexFromJson(1));
    }
}
