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
