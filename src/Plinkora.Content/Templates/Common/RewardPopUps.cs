/*
 * Lays out the node trees of two reward panels and a reward component. Each Build fills its View's
 * fields through As(out ...) as the tree is put together, so a view is complete only once its
 * Build has run. RewardCard is a template of its own, keyed by MStaffComp.Template, and
 * RewardPanel does not place it here.
 */
using Plinkora.Screens.Common;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Common;

public sealed class RewardPanel() : PanelTemplate<MGetStaffPanelView>("getstaff_panel")
{
    /// <summary>
    /// Goes to both DeepDim and TapToContinue, which must agree on where the hint stands.
    /// </summary>
    private const float HintHeight = -360;

    protected override Node Build() =>
        Screen(
            DeepDim(hintAt: HintHeight).FadingIn(),
            TouchArea().Fill().As(out View.touch_button),
            Ribbon(Headline().Says(TextKeys.YouGot)).At(0, 320).Playing(Motions.PopIn()),
            TapToContinue().At(0, HintHeight)
        );
}

public sealed class RewardCard() : ComponentTemplate<MStaffCompView>(MStaffComp.Template)
{
    /// <summary>
    /// Picture and amount keep the heights they have in GiftTip, 48 and -152.
    /// </summary>
    protected override Node Build() =>
        Group(
            Prize(Picture(MSpriteAtlasKey.ICON_DIAMOND).Scaled(1.4f).As(out View.stafficon_image)).At(0, 48),
            Hero(480).At(0, -152).Playing(Motions.PopIn(delay: 0.15f)).As(out View.staffderc_text),
            Sentence().At(0, -256).As(out View.stafflong_text)
        );
}

public sealed class GiftTip() : PanelTemplate<MAdwardPanelView>("adward_panel")
{
    protected override Node Build() =>
        Screen(
            DeepDim(),
            Confetti(delay: 0.1f).At(0, 96),
            Prize(Icon(MSpriteAtlasKey.IMG_REWARD, 216).As(out View.adward_image)).At(0, 48),
            Ribbon(Headline().Says(TextKeys.YouGot)).At(0, 320).Playing(Motions.PopIn()),
            Hero(480).At(0, -152).Playing(Motions.PopIn(delay: 0.15f)).As(out View.count_text),
            PrimaryButton(ButtonLabel().Says(TextKeys.Ok)).At(0, -312).As(out View.close_button)
        );
}
