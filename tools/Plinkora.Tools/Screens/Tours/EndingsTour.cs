/*
 * Plays levels to their different ends in one game and photographs what follows each. The results
 * build on one another: the two-star win leads through a video to its reward, and the three-star
 * win brings a reward panel that must be tapped away before the result is seen again. The rate-us
 * prompt comes last, over a fresh two-star result.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Services;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>Pause, revive, every kind of result with its video offer, and the rate-us prompt's four layouts.</summary>
public sealed class EndingsTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.LaunchBare(photographer.Options);
        // Only lets time pass and does not wait for the panel, so the delay must be long enough
        // for it to appear, unless a WaitFor came before.
        void Shoot<T>(double after, string? state = null)
            where T : KPanel
        {
            game.StepSeconds(after);
            photographer.Shoot<T>(game, state);
        }

        game.Tap(game.EnterLevel(11).pause_button);
        var pause = game.WaitFor<MPausePanel, MPausePanelView>();
        Shoot<MPausePanel>(0);
        game.Tap(pause.sound_button);
        Shoot<MPausePanel>(0.2, "silent");

        var revive = game.ReachFailLine(11);
        Shoot<MRevivePanel>(3.1);
        game.Tap(revive.cancel_button);
        Shoot<MOverPanel>(1.2, "lost");

        game.WinWithStars(11, stars: 1);
        Shoot<MOverPanel>(1.5, "one-star");
        // This view is kept for its video buttons, the second of which is tapped only after the
        // win on level 12.
        var result = game.WinWithStars(11, stars: 2);
        Shoot<MOverPanel>(0.55, "two-stars");
        game.Tap(result.video2s_button);
        game.Tap(game.WaitFor<MVideoPopPanel, MVideoPopPanelView>().center_button);
        game.WatchVideo();
        var reward = game.WaitFor<MGetStaffPanel, MGetStaffPanelView>();
        Shoot<MGetStaffPanel>(1.5, "result");
        game.Tap(reward.touch_button);
        Shoot<MOverPanel>(0.5, "video-watched");

        game.WinWithStars(12, stars: 3);
        // Taken before the reward panel is waited for and tapped away, while the later picture
        // shows the result after it.
        Shoot<MOverPanel>(1.15, "third-star");
        game.Tap(game.WaitFor<MGetStaffPanel, MGetStaffPanelView>().touch_button);
        Shoot<MOverPanel>(1.2, "three-stars");
        game.Tap(result.video3s_button);
        Shoot<MVideoPopPanel>(0.5, "three-stars");

        game.GiveUpLevel(11);
        Shoot<MOverPanel>(1, "lost-again");

        game.WinWithStars(11, stars: 2);
        // The four layouts use one panel, so each must be fully closed before the next is opened
        // with other arguments.
        foreach (var layout in Enumerable.Range(1, 4))
        {
            game.Open<MRatePanel>(new MRatePanel.RatePanelArgs(layout, popCount: 1));
            Shoot<MRatePanel>(0.8, Traces.Text(layout));
            K.UIModule().ClosePanel<MRatePanel>(direct: true);
            game.WaitUntilClosed<MRatePanel>();
        }
    }
}
