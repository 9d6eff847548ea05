using Plinkora.Screens.Common;
using Plinkora.Screens.Level;

namespace Plinkora.Content.Templates.Level;

public sealed class RateDialog() : PanelTemplate<MRatePanelView>("rate_panel")
{
    /// <summary>
    /// The card's foot, from the screen's bottom. The prompt can open by itself after a revive that gave up under a
    /// finger meant for it, so the card stands high enough that no choice of it, which may leave the game for the
    /// store, lies where the revive or the result had a button.
    /// </summary>
    private const float CardFoot = 440;

    protected override Node Build() =>
        Screen(
            Dim(),
            Card(
                    Header(Title().As(out View.title_text), CloseButton().As(out View.close_button)),
                    Emblem(Picture(MSpriteAtlasKey.ICON_TIPS_HAPPY).Playing(Motions.Float())),
                    Row(8, [.. Enumerable.Range(0, 5).Select(Star)]),
                    Message().As(out View.content_text),
                    ButtonPair(
                            SecondaryButton(ButtonLabel().As(out View.left_text)).As(out View.left_button),
                            PrimaryButton(ButtonLabel().As(out View.right_text)).As(out View.right_button)
                        )
                        .With(PrimaryButton(ButtonLabel().As(out View.center_text)).As(out View.center_button))
                )
                .FromBottom(CardFoot)
        );

    private static Node Star(int place) => Icon("star_big", 80).Playing(Motions.PopIn(delay: 0.15f + 0.07f * place));
}
