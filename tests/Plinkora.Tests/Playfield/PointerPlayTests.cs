/*
 * Plays whole levels from the home screen to the result panel by pointer input, with relaunch,
 * revive and a press held across the end of a turn. Each test calls Define first, because GoHome
 * touches Field and so launches the game with whatever level is defined by then.
 */
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;

namespace Plinkora.Tests.Playfield;

/// <summary>From the home screen on, with nothing but the pointer.</summary>
public sealed class PointerPlayTests : PlayfieldTest
{
    [Fact]
    public void A_level_is_resumed_after_a_restart_and_won()
    {
        // Three balls take the 5 to 2 in the first turn; after the relaunch the next three finish
        // it.
        Define(". . . . 5 . . . .", balls: 3);
        GoHome();
        Game.PlayTurn(90);
        Assert.True(Game.IsOpen<MGamePanel>());

        QuitAndLaunch();
        GoHome();
        AssertField(". . . . 2 . . . .");
        Game.PlayTurn(90);

        Game.WaitFor<MOverPanel>();
        Assert.Equal(2, MM.Archive().UnlockedStageCount);
    }

    [Fact]
    public void A_level_is_revived_once_and_then_lost()
    {
        Define(Repeat("99 . . . . . . . .", 4), headStart: 0);
        GoHome();

        Game.PlayTurn(90);
        Game.Tap(Game.WaitFor<MRevivePanel, MRevivePanelView>().continue_button);
        Game.StepUntil(() => !Field.isFailing);
        AssertField("99 . . . . . . . .");
        // The first turn brings the four rows down to visible rows 0 to 3, and the revive keeps
        // row 3 alone. Three more turns bring that to row 0, where no second revive is offered.
        for (var turn = 0; turn < 3; turn++)
            Game.PlayTurn(90);

        Game.WaitFor<MOverPanel>();
        Assert.Equal((1, 1), (MM.Archive().UnlockedStageCount, MM.Archive().GetStageCountByIndexFromJson(1)));
    }

    [Fact]
    public void A_tap_during_a_shot_does_not_turn_a_later_press_on_a_screen_into_a_shot()
    {
        Define(". . . . 99 . . . .");
        GoHome();
        Game.Shoot(90);
        Game.Tap(Display.Size / 2);
        Game.Open<MSetPanel>();

        // The press lands on the settings panel while balls still fly and is held until the turn
        // is over, so its release comes when a new shot would be possible.
        Game.Press(Display.Size / 2);
        Game.FinishTurn();
        Game.Step(2);
        Game.Release();
        Game.Step(2);

        Assert.False(Field.ballMgr.IsShotUnderWay);
    }

    private void GoHome()
    {
        Field.BackToStagePanel();
        MM.Archive().IsShowPropTips = 1;
        Game.WaitFor<MHomePanel>();
    }
}
