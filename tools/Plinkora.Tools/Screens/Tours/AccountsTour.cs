/*
 * Goes through the account screens in one game, from guest to signed in to switching accounts. The
 * order matters, because the player panel opened at the start stays in use and its login button
 * leads somewhere else once a profile is signed in. The last panel is opened directly instead of
 * being reached by play.
 */
using Plinkora.Data;
using Plinkora.LocalServices.SignIn;
using Plinkora.Screens.Account;
using Plinkora.Screens.Common;
using Plinkora.Tables;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The player panel before and after signing in, the dialogs on the way, and the choice between two saves.</summary>
public sealed class AccountsTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.Launch(photographer.Options);
        // Set before the panel opens, so that the panel finds these stages already unlocked.
        MM.Archive().UnlockedStageCount = 18;
        var player = game.OpenPlayerPanel();
        photographer.Shoot<MPlayerPanel>(game, "guest");

        game.Tap(player.login_button);
        game.WaitForOverlay<SignInDialog>();
        game.StepSeconds(0.5);
        // The dialog is an overlay and not a KPanel, so it is photographed under a plain name.
        photographer.Shoot(game, "sign-in");
        game.PickProfile(Profile.All[0]);

        var tip = game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>();
        // The tip can be there while the waiting panel is still open, and that panel would get
        // into the picture.
        game.WaitUntilClosed<MWaitingPanel>();
        photographer.Shoot<MCommonTipsPanel>(game, "signed-in");
        game.Tap(tip.close_button);
        game.WaitUntilClosed<MCommonTipsPanel>();
        photographer.Shoot<MPlayerPanel>(game, "signed-in");

        // What a binding says when the server has not taken the save yet.
        Tips.Show(TextKeys.SignedInServerLater, MSpriteAtlasKey.SignedIn);
        // The panel was closed above, so its view is asked for again before its button is tapped.
        tip = game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>();
        photographer.Shoot<MCommonTipsPanel>(game, "signed-in-server-later");
        game.Tap(tip.close_button);
        game.WaitUntilClosed<MCommonTipsPanel>();

        game.Tap(player.login_button);
        game.WaitFor<MConfirmPanel>();
        photographer.Shoot<MConfirmPanel>(game, "switch-account");

        // Two invented sets of numbers stand for the saves, so no real conflict has to be played
        // out.
        game.Open<MContrastPanel>(
            new MContrastData(128, 341, 12, 10250, null),
            new MContrastData(10, 24, 4, 900, null)
        );
        photographer.Shoot<MContrastPanel>(game);
    }
}
