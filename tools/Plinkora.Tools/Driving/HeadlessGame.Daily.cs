using Plinkora.Data;
using Plinkora.Playfield;
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Services;

namespace Plinkora.Tools.Driving;

// The end of the launch, and the two panels that greet the first start of a day.
public sealed partial class HeadlessGame
{
    /// <summary>Runs until the home screen takes input. The login gift is closed without being collected.</summary>
    public void FinishLaunch()
    {
        var isNewDay = ReachHome();

        // A report on the save lies over both, and is the caller's to answer.
        if (K.UIModule().IsPanelWillOpened<MDataErrorPanel>())
            return;
        if (isNewDay)
            Dismiss<MDailyPanel>(WaitFor<MDailyPanel, MDailyPanelView>().close_button);
        if (K.UIModule().IsPanelWillOpened<MVipDailyPanel>())
            Dismiss<MVipDailyPanel>(WaitFor<MVipDailyPanel, MVipokPanelView>().close_button);
    }

    /// <summary>Runs until the home screen has opened, and tells whether that began a day, whose panels are then coming.</summary>
    public bool ReachHome()
    {
        StepUntil(() => GamingScene.Current?.blockMgr is not null);
        var isNewDay = MM.Archive().CheckDailyLogin();
        WaitFor<MHomePanel>();
        StepUntil(() => !MM.Archive().CheckDailyLogin());
        WaitUntilClosed<MFirstLoadingPanel>();
        return isNewDay;
    }

    /// <summary>Taps a button that closes the panel, and runs until it is gone.</summary>
    public void Dismiss<T>(Button button)
        where T : KPanel
    {
        Tap(button);
        WaitUntilClosed<T>();
    }

    public void DismissReward() => Dismiss<MGetStaffPanel>(WaitFor<MGetStaffPanel, MGetStaffPanelView>().touch_button);

    /// <summary>Answers yes to the question before a video.</summary>
    public void AgreeToVideo() => Tap(WaitFor<MVideoPopPanel, MVideoPopPanelView>().center_button);
}
