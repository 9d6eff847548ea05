using Plinkora.Screens.Meta;
using Plinkora.Tests.Services;

namespace Plinkora.Tests.Screens.Meta;

public sealed class SettingsTests : ServiceTest
{
    [Fact]
    public void The_switch_mutes_the_effects_across_a_restart_and_brings_them_back_in_full()
    {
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
            Assert.Equal(
                (caption, track, -knobSide),
                (settings.sound_text.Text, settings.sound_button.Image!.Sprite!.Name, Math.Sign(captionSide))
            );
            Game.Tap(settings.sound_button);
        }
    }

    [Theory]
    [InlineData(true, "mailto:")]
    [InlineData(false, "?id=com.plinkora.game")]
    public void A_link_opens_only_once_the_dialog_has_closed(bool isMail, string address)
    {
        var settings = LaunchIntoSettings();
        Game.Tap(isMail ? settings.email_button : settings.rate_button);
        Assert.Empty(Game.Platform.Opened);

        Game.WaitUntilClosed<MSetPanel>();
        Game.Step(2);
        Assert.Contains(address, Assert.Single(Game.Platform.Opened).AbsoluteUri);
    }

    private MSetPanelView LaunchIntoSettings(Action? prepare = null)
    {
        Game.FinishLaunchBare();
        prepare?.Invoke();
        Game.Tap(Game.Open<MHomePanel>().GetView<MHomePanelView>()!.set_button);
        return Game.WaitFor<MSetPanel, MSetPanelView>();
    }
}
