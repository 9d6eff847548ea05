/*
 * Builds the card that shows a bonus of three items, with a sentence and a single button that
 * closes it. Build creates each amount label itself, so that it can store the label in View, and
 * passes it to Item, which only sets it in a tile. The amounts carry no text here.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;

namespace Plinkora.Content.Templates.Meta;

public sealed class DailyBonusDialog() : PanelTemplate<MVipokPanelView>("vipok_panel")
{
    protected override Node Build() =>
        Dialog(
            Title(Theme.CardInnerWidth).As(out View.title_text),
            Row(
                    24,
                    Item(MSpriteAtlasKey.ICON_DIAMOND, Heading(144).As(out View.item1_text)),
                    Item(MSpriteAtlasKey.BTN_PROP_A, Heading(144).As(out View.item2_text)),
                    Item(MSpriteAtlasKey.BTN_PROP_B, Heading(144).As(out View.item3_text))
                )
                .With(Sparkles(Theme.CardInnerWidth, 96).At(0, 44)),
            Sentence().As(out View.content_text),
            PrimaryButton(ButtonLabel().As(out View.close_text)).As(out View.close_button)
        );

    /// <summary>
    /// Static because it never touches View: the caller has already stored the amount.
    /// </summary>
    private static Node Item(string sprite, Node amount) =>
        Well(
            160,
            208,
            Group(Glow(160, Theme.Gold, 0.3f), Icon(sprite, 96).Playing(Motions.Float())).At(0, 28),
            amount.At(0, -64)
        );
}
