/*
 * Drives one headless game through the pre-level panel and photographs each stage: the offer of
 * extra balls, the video question, the reward, a tall level with no video on hand, and the booster
 * help. Each step starts from the screen that the one before it left, so the order matters.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Services;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The pre-level screen of a short and a tall level, its offer from question to reward, and the booster help.</summary>
public sealed class PreLevelTour : Tour
{
    /// <summary>It has every kind of prop.</summary>
    private const int TallLevel = 202;

    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.LaunchBare(photographer.Options);
        void Shoot<T>(string? state = null)
            where T : KPanel
        {
            // Gives the panel 0.8 seconds of game time to settle before each picture.
            game.StepSeconds(0.8);
            photographer.Shoot<T>(game, state);
        }

        var view = game.PreviewLevel(1);
        Shoot<MGameStartPanel>("offer");
        game.Tap(view.addball_button);
        Shoot<MVideoPopPanel>("extra-balls");
        game.Tap(game.WaitFor<MVideoPopPanel, MVideoPopPanelView>().center_button);
        game.WatchVideo();
        Shoot<MGetStaffPanel>("extra-balls");
        game.Tap(game.WaitFor<MGetStaffPanel, MGetStaffPanelView>().touch_button);
        Shoot<MGameStartPanel>("rewarded");

        // Set before the next preview opens, so that the tall level's panel appears without a
        // video to offer.
        game.Services.Adverts.HasVideo = false;
        game.PreviewLevel(TallLevel);
        Shoot<MGameStartPanel>("tall");
        // This view came from the first preview, so the scroll works only while the second preview
        // shows the same view object.
        view.sv_scrollrect.VerticalNormalizedPosition = 1;
        Shoot<MGameStartPanel>("tall-top");

        var hud = game.EnterLevel(1);
        game.Shoot(20);
        game.StepSeconds(0.5);
        game.Tap(hud.help_button);
        Shoot<MPropTipsPanel>();
    }
}
