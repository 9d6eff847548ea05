/*
 * Opens one dialog after another in a single game, through a local Shoot that also closes each
 * again. The data errors differ in their code and in whether the save can be written.
 */
using Plinkora.Data.Checks;
using Plinkora.Screens.Common;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The tips, the notice, and the waiting and save-error dialogs.</summary>
public sealed class DialogsTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.Launch(photographer.Options);
        // Takes the opening as an action, since some dialogs come from a Tips method and others
        // from Open or ShowError.
        void Shoot<T>(Action open, string? state = null)
            where T : KPanel
        {
            open();
            game.WaitFor<T>();
            game.StepSeconds(0.3);
            photographer.Shoot<T>(game, state);
            // The same panel type comes several times in a row. Left open, it would satisfy the
            // next WaitFor before the new content is there.
            K.UIModule().ClosePanel<T>(direct: true);
        }

        Shoot<MCommonTipsPanel>(Tips.NoVideoReady, "video");
        Shoot<MCommonTipsPanel>(Tips.NotEnoughDiamonds, "diamonds");
        Shoot<MCommonTipsPanel>(Tips.VideoAbandoned, "abandoned");
        Shoot<MWaitingPanel>(() => game.Open<MWaitingPanel>());
        // ShowError brings this panel up by itself, so it is called on the panel in place of Open.
        Shoot<MErrorTipPanel>(() =>
            game.Panel<MErrorTipPanel>().ShowError(MErrorTipsArgs.GetVideoADFailRewardTipsArgs())
        );
        // One code appears twice, as quit with null and as backup with true, so the state names
        // and not the codes tell the pictures apart.
        foreach (
            var (state, code, isSaveWritable) in new (string, int, bool?)[]
            {
                ("repaired", MErrorDefine.ERROR_OP_FORMAT_BP, null),
                ("account", MErrorDefine.ERROR_NET_FORMAT_NO, null),
                ("quit", MErrorDefine.ERROR_BP_IO, null),
                ("unsaved", MErrorDefine.ERROR_OP_NOFILE_BP, false),
                ("backup", MErrorDefine.ERROR_BP_IO, true),
            }
        )
        {
            Shoot<MDataErrorPanel>(
                () => game.Open<MDataErrorPanel>(new MDataErrorPanel.ErrorCode(code, isSaveWritable)),
                state
            );
        }
    }
}
