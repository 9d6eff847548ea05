using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Meta;

public sealed class FreeGiftDialog() : PanelTemplate<MFreeGiftPanelView>("freegift_panel")
{
    private const float ReadoutWidth = 252;

    protected override Node Build() =>
        Dialog(
            Header(Title().As(out View.title_text), CloseButton().As(out View.close_button)),
            Row(
                24,
                Readout(TextKeys.VideosWatched, "icon_video", Number(152).As(out View.adcount_text)),
                Readout(TextKeys.NewGiftsIn, "icon_clock", Number(152).As(out View.time_text))
            ),
            Group(Group(Glow(400, Theme.Gold, 0.3f), Rays(340)).At(0, 24).As(out View.comparent_recttransform))
                .Size(Theme.CardInnerWidth, 640),
            VideoButton(ButtonLabel().As(out View.continue_text)).As(out View.continue_button)
        );

    private static Node Readout(int caption, string icon, Node value) =>
        Column(
            4,
            QuietCaption(ReadoutWidth).Says(caption),
            AmountPill(ReadoutWidth, Icon(icon, 32).Tint(Theme.Gold), value)
        );
}

/// <summary>A gift's tile over its progress or its button. Code places those two and the arrow.</summary>
public sealed class FreeGiftCell() : ComponentTemplate<MFreeGiftCompView>(MFreeGiftDayComp.Template)
{
    /// <summary>
    /// A little wider than the tile, so that the button reads as its tag, and drawn lower than it takes presses, so
    /// that where code hangs it under the gift it keeps a few units below the tile.
    /// </summary>
    private const float ButtonWidth = 136;

    private const float ButtonHeight = 52;

    /// <summary>How far the tile stands above the gift's middle, to make the rest of that room.</summary>
    private const float TileRise = 8;

    /// <summary>The amount, under the picture, clear of the tick that covers the picture and of the tile's rim.</summary>
    private const float AmountDrop = -36;

    protected override Node Build() =>
        Group(
            Picture(MSpriteAtlasKey.IMG_FREEGIFT_A)
                .With(
                    Picture(MSpriteAtlasKey.ICON_DIAMOND).As(out View.core_image),
                    SmallNumber(104).At(0, AmountDrop).As(out View.core_text),
                    CollectedMark(corner: 24).As(out View.got_animation)
                )
                .At(0, TileRise)
                .As(out View.bg_image),
            Pill(
                116,
                36,
                Picture("img_gift_bar")
                    .Tint(Theme.Purple)
                    .Set<Image>(bar => bar.Fill = ImageFill.Across)
                    .As(out View.progress_image),
                SmallNumber().As(out View.progress_text)
            ),
            SlimButton(Theme.Teal, ButtonWidth, ButtonHeight, SmallButtonLabel().As(out View.got_text))
                .Set<Button>(button => button.DimsWhenDisabled = false)
                .As(out View.got_button),
            Icon("icon_arrow", 32).As(out View.arrow_image)
        );
}
