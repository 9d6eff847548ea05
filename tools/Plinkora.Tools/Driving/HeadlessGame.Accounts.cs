using Plinkora.LocalServices.SignIn;
using Plinkora.Screens.Account;
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;

namespace Plinkora.Tools.Driving;

// Signing in and switching accounts.
public sealed partial class HeadlessGame
{
    /// <summary>Puts away whatever the day's first start lays over the home screen, and taps its player button.</summary>
    public MPlayerPanelView OpenPlayerPanel()
    {
        var home = WaitFor<MHomePanel, MHomePanelView>();
        StepSeconds(1);
        K.UIModule().ClosePanel([typeof(MHomePanel)], except: true);
        Step(2);
        Tap(home.player_button);
        return WaitFor<MPlayerPanel, MPlayerPanelView>();
    }

    /// <summary>Taps the login button and, when the save has an account already, agrees to switch.</summary>
    public void BeginSignIn()
    {
        Tap(OpenPlayerPanel().login_button);
        if (K.UIModule().IsPanelWillOpened<MConfirmPanel>())
            Tap(WaitFor<MConfirmPanel, MConfirmPanelView>().left_button);
    }

    /// <summary>Answers the sign-in dialog, and runs until it has gone; without a profile it cancels.</summary>
    public void PickProfile(Profile? profile)
    {
        var dialog = WaitForOverlay<SignInDialog>();
        StepSeconds(0.3);
        Tap(profile is null ? dialog.CancelButton : dialog.ProfileButtons[Profile.All.ToList().IndexOf(profile)]);
        WaitUntilOverlayClosed();
    }

    public void SignIn(Profile? profile)
    {
        BeginSignIn();
        PickProfile(profile);
    }

    /// <summary>Runs through the restart that is coming, to the end of the new launch.</summary>
    public void FinishRestart()
    {
        StepUntil(() => KEntry.instance is null);
        StepUntil(() => KEntry.instance?.gameMachine is not null);
        FinishLaunch();
    }
}
