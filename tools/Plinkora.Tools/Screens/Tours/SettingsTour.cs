/*
 * Opens the settings in a headless game and photographs them before and after a tap on the sound
 * button, with half a second between for the change to show.
 */
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The settings with the sound on and off.</summary>
public sealed class SettingsTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.Launch(photographer.Options);
        var settings = game.Open<MSetPanel>().GetView<MSetPanelView>()!;
        photographer.Shoot<MSetPanel>(game);
        game.Tap(settings.sound_button);
        game.StepSeconds(0.5);
        photographer.Shoot<MSetPanel>(game, "muted");
    }
}
