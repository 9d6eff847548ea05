/*
 * Tests the settings dialog: the sound switch, its look and caption in the supported languages,
 * and the mail and rating links. Most tests reach the dialog through LaunchIntoSettings and then
 * tap its buttons as a player would, comparing the view with the audio module or with the
 * addresses the platform was asked to open. The caption test runs a game of its own, because the
 * language is chosen when a game is created.
 */
using Plinkora.Screens.Meta;
using Plinkora.Tests.Services;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Screens.Meta;

public sealed class SettingsTests : ServiceTest
{
    [Fact]
    public void The_switch_mutes_the_effects_across_a_restart_and_brings_them_back_in_full()
    {
        // A volume of 0.4 counts as on. Switching off stores 0, so the old level is lost and
        // switching on again gives 1.
        var settings = LaunchIntoSettings(() => K.AudioModule().effect_volume = 0.4f);
        Assert.Equal("ON", settings.sound_text.Text);
        Game.Tap(settings.sound_button);

        RunAgain();
        settings = LaunchIntoSettings();
        Assert.Equal(("OFF", 0), (settings.sound_text.Text, K.AudioModule().effect_volume));
        Game.Tap(settings.sound_button);
        Assert.Equal(("ON", 1), (settings.sound_text.Text, K.AudioModule().effect_volume));
    }

    [Fact]
    public void The_switch_shows_its_state_by_colour_knob_and_caption_together()
    {
        var settings = LaunchIntoSettings();
        // Goes from on to off and back, so that a part which changes only once is noticed.
        foreach (
            var (caption, track, knobSide) in new[]
            {
                ("ON", "img_on", -1),
                ("OFF", "img_off", 1),
                ("ON", "img_on", -1),
            }
        )
        {
            var captionSide =
                PointerRouter.ScreenPositionOf(settings.sound_text).X
                - PointerRouter.ScreenPositionOf(settings.sound_button).X;
            // The caption stands opposite the knob: with the knob on the left, -1, the caption's
            // offset from the middle of the switch must be positive.
            Assert.Equal(
                (caption, track, -knobSide),
                (settings.sound_text.Text, settings.sound_button.Image!.Sprite!.Name, Math.Sign(captionSide))
            );
            Game.Tap(settings.sound_button);
        }
    }

    [Theory]
    [MemberData(nameof(TextLanguages.All), MemberType = typeof(TextLanguages))]
    public void The_switch_caption_keeps_16_units_from_the_round_end_and_clear_of_the_knob(Language language)
    {
        // The knob's inner edge, from the switch's end at which it stands.
        const float KnobReach = 56;
        using var game = new HeadlessGame(new HeadlessOptions { Language = language });
        game.FinishLaunchBare();
        game.Tap(game.Open<MHomePanel>().GetView<MHomePanelView>()!.set_button);
        var settings = game.WaitFor<MSetPanel, MSetPanelView>();
        // Lets the dialog come to rest before positions are measured.
        game.StepSeconds(0.5);

        // Both values are computed before the first tap, so the array holds the present state and
        // then its opposite, whichever state the game starts in.
        foreach (var isOn in new[] { K.AudioModule().effect_volume > 0, K.AudioModule().effect_volume <= 0 })
        {
            var track = PointerRouter.ScreenRectOf(settings.sound_button.Image!);
            // The text's preferred width is measured rather than its box, which may be wider than
            // the words.
            var (middle, half) = (
                PointerRouter.ScreenRectOf(settings.sound_text).Center.X,
                settings.sound_text.PreferredSize.X / 2
            );
            // The caption sits near the right end when on and near the left end when off. On a
            // track from 0 to 200, a caption from 110 to 170 in the on state has near = 30 and far
            // = 110.
            var (near, far) = isOn
                ? (track.Max.X - (middle + half), middle - half - track.Min.X)
                : (middle - half - track.Min.X, track.Max.X - (middle + half));
            var place = $"{settings.sound_text.Text}: {middle - half} to {middle + half} on {track}";
            Assert.True(near >= 16, place);
            // The caption must stay 8 units clear of the knob, so at least 56 + 8 = 64 from the
            // knob's end.
            Assert.True(far >= KnobReach + 8, place);
            game.Tap(settings.sound_button);
        }
    }

    [Theory]
    [InlineData(true, "mailto:")]
    [InlineData(false, "?id=com.plinkora.game")]
    public void A_link_opens_only_once_the_dialog_has_closed(bool isMail, string address)
    {
        var settings = LaunchIntoSettings();
        Game.Tap(isMail ? settings.email_button : settings.rate_button);
        // The tap alone must open nothing; the address may appear only after the dialog is gone.
        Assert.Empty(Game.Platform.Opened);

        Game.WaitUntilClosed<MSetPanel>();
        Game.Step(2);
        Assert.Contains(address, Assert.Single(Game.Platform.Opened).AbsoluteUri);
    }

    /// <summary>
    /// The preparation runs once the game has launched, because it uses the game's modules, and
    /// before the dialog opens, so that the dialog shows its result.
    /// </summary>
    private MSetPanelView LaunchIntoSettings(Action? prepare = null)
    {
        Game.FinishLaunchBare();
        prepare?.Invoke();
        Game.Tap(Game.Open<MHomePanel>().GetView<MHomePanelView>()!.set_button);
        return Game.WaitFor<MSetPanel, MSetPanelView>();
    }
}
