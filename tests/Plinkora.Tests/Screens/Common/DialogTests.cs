/*
 * Checks the common dialogs through their views: notices, confirmations, the waiting panel, save
 * errors and queued error tips. Tests open a panel with its argument record, tap its buttons and
 * wait for it to open or close. Panels are reused between openings, so several tests reopen one
 * early to catch leftovers from the last use. A bare launch for each test instance keeps them
 * apart.
 */
using Plinkora.Screens.Common;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Screens.Common;

public sealed class DialogTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.LaunchBare();

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(TextLanguages.All), MemberType = typeof(TextLanguages))]
    public void Both_signed_in_notices_keep_their_words_large_and_clear_of_ok(Language language)
    {
        // Needs a game of its own, since the language is set at launch.
        using var game = HeadlessGame.LaunchBare(new HeadlessOptions { Language = language });
        foreach (var text in new[] { TextKeys.SignedIn, TextKeys.SignedInServerLater })
        {
            Tips.Show(text, MSpriteAtlasKey.SignedIn);
            var tip = game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>();
            game.StepSeconds(0.5);

            // The lower edge of the words themselves, found from their preferred height, because
            // the text box may be taller. Y grows upward, so the button's Max.Y is its top.
            var words = PointerRouter.ScreenRectOf(tip.content_text).Center.Y - tip.content_text.PreferredSize.Y / 2;
            var gap = words - PointerRouter.ScreenRectOf(tip.close_button).Max.Y;
            Assert.True(tip.content_text.ShownFontSize >= 28, $"{text} at {tip.content_text.ShownFontSize}");
            Assert.True(gap >= 28, $"{text}: {gap} above ok");
            game.Tap(tip.close_button);
            game.WaitUntilClosed<MCommonTipsPanel>();
        }
    }

    [Fact]
    public void A_tip_shows_its_record_and_fills_in_what_that_leaves_out()
    {
        var face = GameSprites.Get(MSpriteAtlasKey.ICON_TIPS_HAPPY);
        _game.Open<MCommonTipsPanel>(new CommonTipArgs("Well done", "Hello", face, new(120, 80)));
        var view = _game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>();
        Assert.Equal(("Hello", "Well done"), (view.title_text.Text, view.content_text.Text));
        Assert.Equal((face, new Vector2(120, 80)), (view.icon_image.Sprite, view.icon_image.Layout.Size));
        _game.Tap(view.close_button);

        // While it is still closing.
        _game.Open<MCommonTipsPanel>(new CommonTipArgs("Plain", ""));
        var diamond = GameSprites.Get(MSpriteAtlasKey.ICON_DIAMOND)!;
        Assert.Equal("Notice", view.title_text.Text);
        Assert.Equal((diamond, diamond.Size), (view.icon_image.Sprite, view.icon_image.Layout.Size));
        _game.Tap(view.close_button);
        _game.WaitUntilClosed<MCommonTipsPanel>();
    }

    [Fact]
    public void A_dialog_without_its_record_logs_an_error_and_closes()
    {
        Type[] dialogs =
        [
            typeof(MCommonTipsPanel),
            typeof(MConfirmPanel),
            typeof(MDataErrorPanel),
            typeof(MAdwardPanel),
        ];
        foreach (var dialog in dialogs)
        {
            // Each dialog is opened without arguments, directly, and with an argument of the wrong
            // type, in the normal way. The log is cleared each time, so Single means one error per
            // opening.
            foreach (var args in new object[]?[] { null, ["something else"] })
            {
                _game.Log.Lines.Clear();
                K.UIModule().OpenPanel(dialog, direct: args is null, null, args);
                _game.StepSeconds(0.5);

                Assert.Single(_game.Log.Errors);
                Assert.True(K.Panel(dialog) is { isClosed: true, sceneobject.Active: false }, dialog.Name);
            }
        }
    }

    [Fact]
    public void An_answer_stands_on_its_own_side_runs_its_own_action_once_and_closes_the_dialog()
    {
        var runs = 0;
        var question = new MConfirmArgs(() => runs++, null, "Switch?", "Really?", "Yes", "No");
        var view = _game.Open<MConfirmPanel>(question).GetView<MConfirmPanelView>()!;
        Assert.Equal(("Yes", "No"), (view.left_text.Text, view.right_text.Text));
        var (left, right) = (
            PointerRouter.ScreenRectOf(view.left_button),
            PointerRouter.ScreenRectOf(view.right_button)
        );
        Assert.True(left.Max.X <= right.X, $"the left answer at {left}, the right one at {right}");
        _game.Tap(view.right_button);
        _game.WaitUntilClosed<MConfirmPanel>();
        Assert.Equal(0, runs);

        _game.Open<MConfirmPanel>(question);
        _game.Tap(view.left_button);
        // The second tap goes to the button's place while the dialog is closing, and must not run
        // the action again.
        _game.Tap(PointerRouter.ScreenPositionOf(view.left_button));
        _game.WaitUntilClosed<MConfirmPanel>();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_waiting_panel_blocks_for_thirty_seconds_not_counting_pauses()
    {
        var tip = _game.Open<MCommonTipsPanel>(new CommonTipArgs("Behind")).GetView<MCommonTipsPanelView>()!;
        _game.Open<MWaitingPanel>();
        // One frame of 60 seconds must hardly count. The 59 steps of half a second then make 29.5,
        // still under thirty, and the last 0.8 takes it to 30.3.
        _game.StepLong(60);
        for (var i = 0; i < 59; i++)
            _game.StepLong(0.5);
        Assert.False(PointerRouter.Reaches(tip.close_button));
        Assert.True(_game.IsOpen<MWaitingPanel>());

        _game.StepSeconds(0.8);
        Assert.True(PointerRouter.Reaches(tip.close_button));
    }

    /// <summary>
    /// Without word on the disk, the code alone picks the text. With it, codes 4 and 21 both give
    /// 300006 when the save cannot be written, but differ when it can. Code 35 shows no text.
    /// </summary>
    [Fact]
    public void A_save_error_lets_the_player_go_on_unless_saving_has_stopped_working()
    {
        (int Code, bool? IsSaveWritable, int? Text)[] cases =
        [
            (1, null, 300004),
            (9, null, 300004),
            (10, null, 300005),
            (19, null, 300005),
            (35, null, null),
            (4, true, 300004),
            (4, false, 300006),
            (21, false, 300006),
            (21, true, 300007),
            // Last, since quitting leaves the panel open.
            (20, null, 300006),
        ];
        foreach (var (code, isSaveWritable, text) in cases)
        {
            _game.Open<MDataErrorPanel>(new MDataErrorPanel.ErrorCode(code, isSaveWritable));
            var view = _game.WaitFor<MDataErrorPanel, MDataErrorPanelView>();
            Assert.Equal(text is { } key ? KTools.GetLanguageText(key) : "", view.errordecs_text.Text);

            _game.Tap(view.left_button);
            // The address is percent-encoded, so it is decoded before the search; the newest one
            // opened belongs to this case.
            Assert.Contains(
                $"DataError Commit. ErrorCode: {code} .\n\nThanks",
                Uri.UnescapeDataString(_game.Platform.Opened[^1].OriginalString)
            );

            // Only where nobody has found out whether the disk still takes the save is quitting the way on.
            var quits = code == 20;
            Assert.Equal(quits ? "Quit" : "Continue", view.right_text.Text);
            _game.Tap(view.right_button);
            // Only code 20 ends the game, and there the panel stays open; for the rest the right
            // button closes it and play goes on.
            Assert.Equal((quits, quits), (_game.Engine.ExitCode is not null, _game.IsOpen<MDataErrorPanel>()));
        }
    }

    [Fact]
    public void Notices_come_one_a_tap_and_a_new_one_reopens_the_closing_panel()
    {
        var panel = _game.Panel<MErrorTipPanel>();
        // Single also makes sure that one notice at a time is on the panel.
        string Shown() => Assert.Single(panel.sceneobject!.GetAllBelow<MErrorCompView>()).errordecs_text.Text;

        // The null between A and B must be skipped without costing a tap.
        panel.ShowErrors([new(null, "A"), null, new(null, "B")]);
        var touch = _game.WaitFor<MErrorTipPanel, MErrorPanelView>().touch_button;
        Assert.Equal("A", Shown());
        _game.Tap(touch);
        Assert.Equal("B", Shown());
        _game.Tap(touch);
        Assert.True(panel.isClosing);

        // Arrives while the panel is closing, and must bring it back with the new text instead of
        // being lost.
        panel.ShowError(MErrorTipsArgs.GetNetErrorTipsArgs());
        _game.WaitFor<MErrorTipPanel>();
        Assert.Equal(KTools.GetLanguageText(TextKeys.ConnectionFailed), Shown());
    }
}
