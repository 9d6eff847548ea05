using Plinkora.Screens.Common;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Common;

public sealed class TipDialog() : PanelTemplate<MCommonTipsPanelView>("commontips_panel")
{
    protected override Node Build() =>
        Dialog(
            Title(Theme.CardInnerWidth).As(out View.title_text),
            Emblem(Picture(MSpriteAtlasKey.ICON_DIAMOND).As(out View.icon_image)),
            // Room for a greeting and a sentence of three lines, such as a sign-in whose copy goes to the server later.
            Message(lines: 4).As(out View.content_text),
            PrimaryButton(ButtonLabel().Says(TextKeys.Ok)).As(out View.close_button)
        );
}

/// <summary>Each answer stands on the side that its name gives; the left one, which goes ahead, is the main one.</summary>
public sealed class ConfirmDialog() : PanelTemplate<MConfirmPanelView>("confirm_panel")
{
    protected override Node Build() =>
        Dialog(
            Title(Theme.CardInnerWidth).As(out View.title_text),
            Message(lines: 4).As(out View.content_text),
            ButtonPair(
                PrimaryButton(ButtonLabel().As(out View.left_text)).As(out View.left_button),
                SecondaryButton(ButtonLabel().As(out View.right_text)).As(out View.right_button)
            )
        );
}

public sealed class WaitingDialog() : PanelTemplate<MWatingPanelView>("waiting_panel")
{
    protected override Node Build() =>
        Screen(
            Dim(),
            Card(Gap(0), Spinner(), QuietSentence(lines: 1, width: 288).Says(TextKeys.PleaseWait)).Width(336)
        );
}
