/*
 * Tests the booster help panel: how it opens from the button or by itself, what it lists, and what
 * it does to the speed of play. The panel stops the clock while open and gives the speed back on
 * closing, so the tests compare Clock.Scale before, during and after. TapHelpDuringShot brings the
 * game to a moment with balls in flight, where a wrongly kept freeze would show.
 */
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;

namespace Plinkora.Tests.Screens.Level;

public sealed class BoosterHelpTests : EndingTest
{
    [Fact]
    public void The_help_button_freezes_the_shot_and_lists_the_boosters_in_the_order_of_their_buttons()
    {
        TapHelpDuringShot();
        var view = Game.WaitFor<MPropTipsPanel, MPropTipsPanelView>();
        // Back is pressed and a second passes to prove that it does not dismiss the panel; only
        // the close button does.
        Game.PressBack();
        Game.StepSeconds(1);

        Assert.Equal((0, true), (Clock.Scale, Game.IsOpen<MPropTipsPanel>()));
        int[] order =
        [
            Boosters.HitAll,
            Boosters.ExtraBalls,
            Boosters.CrashRow,
            Boosters.MakeBombs,
            Boosters.Freeze,
            Boosters.StepBack,
        ];
        Assert.Equal(
            order
                .Select(key => K.SheetData<PropbtnSheetData>().GetRowData(key)!)
                .Select(booster => (booster.picname, KTools.GetLanguageText(booster.picdecr))),
            view.Node.GetAllBelow<MDercPropCompView>()
                .OrderByDescending(row => row.Node.Position.Y)
                .Select(row => (row.icon_image.Sprite!.Name, row.decr_text.Text))
        );

        Game.Tap(view.close_button);
        Assert.Equal(1, Clock.Scale);
    }

    /// <summary>
    /// A freeze returns the speed it found, 4 to 0 to 4. If the clock already stood at 0, closing
    /// sets 1, or play would stay stopped. Opened without freezing, the panel leaves 0.5 alone
    /// throughout.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 0, 4)]
    [InlineData(true, 0, 0, 1)]
    [InlineData(false, 0.5f, 0.5f, 0.5f)]
    public void Play_gets_its_speed_back_if_it_was_frozen(bool freezes, float before, float during, float after)
    {
        Clock.Scale = before;
        var view = Game.Open<MPropTipsPanel>(new PTPanelArgs(freezes)).GetView<MPropTipsPanelView>()!;
        Assert.Equal(during, Clock.Scale);

        Game.Tap(view.close_button);
        Assert.Equal(after, Clock.Scale);
    }

    [Fact]
    public void It_comes_by_itself_once_after_the_tenth_level_and_waits_under_the_pre_level_screen()
    {
        void EnterAfter(int levelEnds)
        {
            // The count of finished levels must be in the archive before the level is entered,
            // because the panel decides on entry: 9 is too early, 10 opens it, 11 is too late.
            Archive.MOstrelEndTrackB = levelEnds;
            K.UIModule().ClosePanel<MGamePanel>(direct: true);
            var map = Game.Open<MChallengePanel>().sceneobject!;
            Game.Tap(
                map.GetAllBelow<MChallCompView>()
                    .Single(cell => cell.Node.Active && cell.num_text.Text == "1")
                    .play_button
            );
            Game.WaitUntilClosed<MChallengePanel>();
            Game.StepSeconds(1);
            // The pre-level screen is passed first; the help is looked for only after it has gone.
            Game.PassPreLevel();
        }

        EnterAfter(levelEnds: 9);
        Assert.False(Game.IsOpen<MPropTipsPanel>());

        EnterAfter(levelEnds: 10);
        Game.Tap(Game.WaitFor<MPropTipsPanel, MPropTipsPanelView>().close_button);
        Game.PassTurn();

        EnterAfter(levelEnds: 11);
        Assert.False(Game.IsOpen<MPropTipsPanel>());
    }

    [Fact]
    public void Help_in_the_last_moment_of_a_level_does_not_freeze_its_result()
    {
        TapHelpDuringShot();
        // The level ends right after the tap, before the panel has been waited for. The help must
        // give way and leave the clock at 1, so that the result screen runs.
        Game.Field.Deal2FinishGame();

        Game.WaitFor<MOverPanel>();
        Game.StepSeconds(1);
        Assert.Equal((false, 1), (Game.IsOpen<MPropTipsPanel>(), Clock.Scale));
    }

    private void TapHelpDuringShot()
    {
        // Half a second after the shot the balls are still under way, so the tap falls in the
        // middle of a turn.
        var hud = Game.EnterLevel(1);
        Game.Shoot(20);
        Game.StepSeconds(0.5);
        Game.Tap(hud.help_button);
    }
}
