/*
 * Lays out three pieces for reporting trouble: a dimmed panel with a touch area over the whole of
 * it, a card with an icon and a message, and a dialog with two answers. The card is a component
 * with a template of its own, apart from the panel. Each Build binds its widgets to fields of
 * View.
 */
using Plinkora.Screens.Common;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Common;

public sealed class NoticePanel() : PanelTemplate<MErrorPanelView>("error_panel")
{
    /// <summary>
    /// Used twice in Build, so that the dimming and the hint share one height.
    /// </summary>
    private const float HintHeight = -288;

    protected override Node Build() =>
        Screen(
            DeepDim(hintAt: HintHeight).FadingIn(),
            TouchArea().Fill().As(out View.touch_button),
            TapToContinue().At(0, HintHeight)
        );
}

public sealed class NoticeCard() : ComponentTemplate<MErrorCompView>(MErrorComp.Template)
{
    /// <summary>
    /// The last As binds the card itself, not a part of it.
    /// </summary>
    protected override Node Build() =>
        Card(
                Emblem(Icon(MSpriteAtlasKey.ICON_TIPS_SAD, 128).As(out View.erroricon_image)),
                Message().As(out View.errordecs_text)
            )
            .Playing(Motions.Appear())
            .As(out View.size_recttransform);
}

public sealed class SaveErrorDialog() : PanelTemplate<MDataErrorPanelView>("dataerror_panel")
{
    /// <summary>
    /// Here the right answer is the primary button, the reverse of ConfirmDialog.
    /// </summary>
    protected override Node Build() =>
        Dialog(
            Title(Theme.CardInnerWidth).As(out View.title_text),
            Emblem(Icon("icon_warning", 120).Tint(Theme.Orange).At(0, 6).As(out View.erroricon_image)),
            Message(lines: 4).As(out View.errordecs_text),
            ButtonPair(
                SecondaryButton(ButtonLabel().As(out View.left_text)).As(out View.left_button),
                PrimaryButton(ButtonLabel().As(out View.right_text)).As(out View.right_button)
            )
        );
}
