/*
 * Shows the gifts that come up by themselves on reaching home, then opens the free gifts and the
 * tasks by hand. Progress is written straight into the archive and the tasks, in place of days of
 * play.
 */
using Plinkora.Data;
using Plinkora.Data.Tasks;
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The login gift, the daily bonus, the free gifts and the tasks.</summary>
public sealed class GiftsTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = new HeadlessGame(photographer.Options);
        // Leaves the panel open, so the caller has to dismiss it or photograph it again in another
        // state.
        void Shoot<T>(string? state = null)
            where T : KPanel
        {
            game.WaitFor<T>();
            game.StepSeconds(0.6);
            photographer.Shoot<T>(game, state);
        }

        // The login track has to be set before home is reached, where the daily panel comes up
        // without being opened here. The wait makes sure that the gaming scene exists first.
        game.StepUntil(() => Playfield.GamingScene.Current is not null);
        MM.Archive().DailyLoginTrack = 3;
        game.ReachHome();
        Shoot<MDailyPanel>("waiting");
        var daily = game.WaitFor<MDailyPanel, MDailyPanelView>();
        game.Tap(daily.double_button);
        game.AgreeToVideo();
        game.WatchVideo();
        game.DismissReward();
        Shoot<MDailyPanel>("doubled");
        game.Dismiss<MDailyPanel>(daily.close_button);
        // Appears once the daily panel is dismissed, with no call to open it.
        Shoot<MVipDailyPanel>();
        game.Dismiss<MVipDailyPanel>(game.WaitFor<MVipDailyPanel, MVipokPanelView>().close_button);

        game.Open<MFreeGiftPanel>();
        // The panel stays open while its numbers change beneath it, so the three pictures rely on
        // it showing new values within the 0.6 seconds that Shoot waits.
        MM.Archive().MFGWatchedTrack = 0;
        Shoot<MFreeGiftPanel>("fresh");
        MM.Archive().SetMFGReceivedTrack(0, 1);
        MM.Archive().SetMFGReceivedTrack(1, 1);
        MM.Archive().MFGWatchedTrack = 5;
        Shoot<MFreeGiftPanel>("under-way");
        MM.Archive().MFGWatchedTrack = 15;
        Shoot<MFreeGiftPanel>("ready");

        var tasks = MM.MTaskModule();
        // Task progress is added before the panel opens, so its first picture already shows it.
        tasks.GetTask<MAddStarsTask>()!.AddTaskProcess(4);
        tasks.GetTask<MBreakBlockTask>()!.AddTaskProcess(32);
        tasks.GetTask<MUnlockSkinTask>()!.AddTaskProcess(1);
        // Takes the reward of this one task, so that it differs from the two above.
        tasks.GetTask<MUnlockSkinTask>()!.PlayerGotReward();
        game.Open<MTaskPanel>();
        Shoot<MTaskPanel>();
    }
}
