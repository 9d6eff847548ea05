/*
 * Lays out the dialog shown before a level: a title, a scrolling preview of the layout and a row
 * of buttons. The preview stacks the blocks, two rulings that part them into cells, and one image
 * for each kind of prop, all measured in Cell. Build makes the tree and binds the View; of the
 * row's four pieces only the badge starts hidden, and they overlap, so which of them show together
 * has to be chosen through the View.
 */
using Plinkora.Content.Art;
using Plinkora.Screens.Level;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Level;

/// <summary>The level's layout over the way on, which shares its row with the offer when there is one.</summary>
public sealed class PreLevelDialog() : PanelTemplate<MGameStartPanelView>("gamestart_panel")
{
    private const float Cell = MGameStartPanel.bsize;
    /// <summary>
    /// sizeH is half the number of cells across, hence the doubling.
    /// </summary>
    private const float LayoutWidth = 2 * MGameStartPanel.sizeH * Cell;
    /// <summary>
    /// Leaves 10 on either side of the layout, which Ruling works out again from the two widths.
    /// </summary>
    private const float WellWidth = LayoutWidth + 20;
    private const float OfferWidth = 304;
    /// <summary>
    /// What the offer leaves of the row after a gap of 16. The offer sits flush left and the narrow
    /// play button flush right, so the three widths add up to WellWidth.
    /// </summary>
    private const float PlayWidth = WellWidth - OfferWidth - 16;
    private const float OfferHeight = 128;
    /// <summary>
    /// The strip's window is as wide as a single number and clips the rest. No number is given a
    /// place or a text here.
    /// </summary>
    private const int StripNumbers = 4;

    protected override Node Build()
    {
        // The well is 16 taller than 11 cells and the preview is inset by 8 above and below, so
        // exactly 11 cells of the layout can be seen at once.
        var card = Card(
            Title(Theme.CardInnerWidth).As(out View.title_text),
            Well(WellWidth, 11 * Cell + 16, Preview().Fill(0, 8, 0, 8)),
            Group(
                    PrimaryButton(PlayLabel()).As(out View.play_button),
                    Offer().Left(OfferWidth / 2).As(out View.addball_button),
                    Badge().Left(OfferWidth / 2).As(out View.addedball_image),
                    ToyButton(Theme.Green, PlayWidth, OfferHeight, PlayLabel())
                        .Right(PlayWidth / 2)
                        .As(out View.play2_button)
                )
                .Size(WellWidth, OfferHeight)
        );

        // The game opens this panel without the opening clip.
        return Screen(Screen(Dim(), Group(card).Playing(Motions.Appear())).FadingIn());
    }

    private static Node PlayLabel() => ButtonLabel().Says(TextKeys.PlayLevel);

    /// <summary>The layout over the well, which fades out at an edge beyond which more of it lies.</summary>
    private Node Preview() =>
        Group(
            ScrollList(
                    Group(
                            Group(
                                    Shapes(
                                            new Image { Sprite = Gallery.Current["preview_block"] },
                                            new MGameStartBlockImageEffect { color32 = Theme.PreviewBlock }
                                        )
                                        .As(out View.blocks_image),
                                    Ruling(new PreviewRuling(), sprite: null),
                                    Ruling(new PreviewJoints(), "preview_joint"),
                                    Props("preview_laser_column").As(out View.rayc_image),
                                    Props("preview_laser_row").As(out View.rayr_image),
                                    Props("preview_laser_cross").As(out View.raycr_image),
                                    Props("preview_scatter").As(out View.scatter_image),
                                    Props("preview_extra_ball").As(out View.addball_image)
                                )
                                .Fill()
                                .As(out View.layout_recttransform)
                        )
                        .FromTop()
                        .Across()
                )
                .Fill()
                .As(out View.sv_scrollrect),
            EdgeFade(Theme.Well).Top(Theme.EdgeFadeHeight / 2).Across().Hidden().As(out View.topfade_image),
            EdgeFade(Theme.Well)
                .Bottom(Theme.EdgeFadeHeight / 2)
                .Across()
                .Turned(180)
                .Hidden()
                .As(out View.bottomfade_image)
        );

    /// <summary>
    /// The sprite is looked up by name in the current gallery, so the name must exist there. Each
    /// call makes its own image and effect, since an effect is tied to one image by selfImage.
    /// </summary>
    private static Node Props(string sprite) =>
        Shapes(new Image { Sprite = Gallery.Current[sprite] }, new MGameStartPropImageEffect());

    /// <summary>The content is one cell taller than the layout, which leaves half a cell below it and above.</summary>
    private static Node Shapes(Image image, PreviewImageEffect effect)
    {
        (image.BlocksPointer, effect.selfImage) = (false, image);
        // The node has no size of its own; it is an origin at the middle of the content's lower
        // edge, raised by half a cell, and the effect has to supply the shapes' extent.
        return Group().Having(image).Having(effect).Size(0).Bottom(Cell / 2);
    }

    /// <summary>Parts the blocks into cells over the whole layout, in the colour of the well.</summary>
    private static Node Ruling(MeshModifier ruling, string? sprite)
    {
        // Comes to 10, so the ruling spans the layout's width and not the well's. The half cell in
        // Fill matches the one in Shapes; if only one of them changes, the lines no longer fall
        // between the blocks.
        const float side = (WellWidth - LayoutWidth) / 2;
        var image = new Image { Color = Theme.Well, BlocksPointer = false };
        // Without a sprite the image stays a plain fill in the well's colour, as for the ruling
        // lines; the joints bring their own picture.
        if (sprite is not null)
            image.Sprite = Gallery.Current[sprite];
        return Group().Having(image).Having(ruling).Fill(side, 0, side, Cell / 2);
    }

    /// <summary>
    /// An instance method, unlike PlayLabel, because it binds the symbol, the number strip and the
    /// explanation to the View.
    /// </summary>
    private Node Offer() =>
        ToyButton(
            Theme.Purple,
            OfferWidth,
            OfferHeight,
            Row(
                    0,
                    Icon("icon_play"),
                    Gap(20),
                    Title(32).As(out View.addsymbol_text),
                    Group(Enumerable.Range(0, StripNumbers).Select(_ => Title(64)))
                        .Size(64, 56)
                        .Clipping()
                        .As(out View.addnum_recttransform),
                    Gap(8),
                    Icon("classic", 36)
                )
                .At(0, 18),
            Explanation().As(out View.extratips_text)
        );

    /// <summary>
    /// Has the offer's size, and its row and explanation stand at the same heights, 18 and -30, so
    /// that it can take the offer's place without a jump.
    /// </summary>
    private Node Badge() =>
        Plate(
                OfferWidth,
                OfferHeight,
                Row(8, Icon("icon_check").Tint(Theme.Teal), Title(96).As(out View.addedball_text), Icon("classic", 36))
                    .At(0, 18),
                Explanation().Tint(Theme.Teal).Says(TextKeys.ExtraBallsAdded)
            )
            .Tint(Theme.Well)
            .Hidden();

    /// <summary>
    /// Keeps 12 free on either side of the offer or the badge.
    /// </summary>
    private static Node Explanation() => Caption(OfferWidth - 24).At(0, -30);
}
