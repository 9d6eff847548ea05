/*
 * Builds the shop screen and the cell used for one skin. Two scroll lists fill the same space
 * under the top band, one for diamonds and one for skins; the skin list starts hidden, so the
 * diamonds show first. The skin list holds only the marker here, which starts hidden too. Marker
 * and SkinCell both take their size from MShopPanel.SkinCellSize, which keeps the frame fitting
 * the cell.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Meta;

/// <summary>The balance and two tabs, over the list of whichever is selected.</summary>
public sealed class Shop() : PanelTemplate<MShopPanelView>("shop_panel")
{
    /// <summary>
    /// Serves as both the band's height and the lists' top inset, so the lists start exactly where
    /// the band ends.
    /// </summary>
    private const float BandHeight = 224;
    /// <summary>
    /// The panel at the foot is 176 tall with its middle 104 from the bottom, so it takes up 16 to
    /// 192 and leaves 848 units above it for the video cell.
    /// </summary>
    private const float DiamondsHeight = 1040;
    /// <summary>
    /// Positions are measured to a piece's middle, so half of this is added to the margin to keep
    /// the pill's right edge on the margin.
    /// </summary>
    private const float BalanceWidth = 176;

    protected override Node Build() =>
        Screen(
            Backdrop().Tint(Theme.Well),
            List(Group(WhatDiamondsBuy().Bottom(104)).Height(DiamondsHeight)).As(out View.money_scrollrect),
            List(Group(Marker().As(out View.selectskin_recttransform))).Hidden().As(out View.skin_scrollrect),
            TopBand(
                    BandHeight,
                    RoundButton("icon_back")
                        .TopLeft(Theme.EdgeButtonInset, Theme.EdgeButtonInset)
                        .As(out View.back_button),
                    Title(296).Top(Theme.EdgeButtonInset).As(out View.title_text),
                    AmountPill(BalanceWidth, Icon("icon_diamond", 36), Number(112).As(out View.diamond_text))
                        .TopRight(Theme.Margin + BalanceWidth / 2, Theme.EdgeButtonInset),
                    Well(672, 88, Tabs()).Tint(Theme.Backdrop).Bottom(64)
                )
                .Across()
        );

    private static Node List(Node content) => ScrollList(content.FromTop()).Fill(0, BandHeight, 0, 0);

    private Node Tabs() =>
        Row(
            8,
            Tab(Icon("icon_diamond", 44), Heading(216).As(out View.moneyshop_text)).As(out View.moneyshop_button),
            Tab(Icon("beach", 44), Heading(216).As(out View.skinshop_text)).As(out View.skinshop_button)
        );

    /// <summary>
    /// Two tabs of 324 with a gap of 8 make 656, which leaves 8 at either end of the 672 well that
    /// holds them.
    /// </summary>
    private static Node Tab(Node icon, Node label) =>
        Plate(324, Theme.TouchSize, icon.Left(48), label.At(20, 0)).Pressable();

    /// <summary>Stands below the video cell, which the game hangs in the same list.</summary>
    private static Node WhatDiamondsBuy() =>
        Plate(
                Theme.CardWidth,
                176,
                Row(
                        16,
                        Icon("melon", 64),
                        Icon("panda", 64),
                        Icon("galaxy", 64),
                        Icon(MSpriteAtlasKey.BTN_PROP_A, 64),
                        Icon(MSpriteAtlasKey.BTN_PROP_E, 64),
                        Icon(MSpriteAtlasKey.BTN_PROP_D, 64)
                    )
                    .Top(60),
                QuietSentence(lines: 1, width: 576).Says(TextKeys.WhatDiamondsBuy).Bottom(44)
            )
            .Tint(Theme.Band);

    /// <summary>A frame around a cell, with a tick on its corner.</summary>
    private static Node Marker()
    {
        // The pivot is a fraction of the height, so the rise, given in units, is divided by the
        // cell's height. A new cell size then keeps the same rise in units.
        var cell = MShopPanel.SkinCellSize;
        return Group(
                Shape("kit_frame", Theme.Orange).Fill(-4),
                Disc(44, Theme.Orange, Icon("icon_check", 30)).TopRight(12, 12)
            )
            .Size(cell.X, cell.Y)
            .Pivot(0.5f, MShopPanel.MarkerRise / cell.Y)
            .Top(0)
            .Hidden();
    }
}

/// <summary>The whole card is the button; its image is the tag at the foot, which the game tints.</summary>
public sealed class SkinCell() : ComponentTemplate<MShopItemCompView>(MSkinComponent.Template)
{
    protected override Node Build()
    {
        var size = MShopPanel.SkinCellSize;
        // Kept in a variable because it is used twice: as a child of the card and as the source of
        // the button's image.
        var tag = Toy(
            Theme.Green,
            156,
            64,
            Icon("icon_diamond", 36).With(Number(88).At(68, 0).As(out View.gems_text)).Left(32).As(out View.gems_image),
            SmallButtonLabel().As(out View.use_text)
        );
        var card = Plate(
            size.X,
            size.Y,
            Disc(152, Theme.Band, Glow(168, Theme.Text, 0.2f), Icon("classic", 112).As(out View.ball_image)).Top(94),
            tag.Bottom(44)
        );
        // Presses are taken by the whole card, but the button's image is pointed at the tag, so a
        // tint set through the button colours the tag and leaves the card as it is.
        return Group(
                card.Pressable().Set<Button>(button => button.Image = tag.Require<Image>()).As(out View.select_button)
            )
            .Size(size.X, size.Y)
            .InList();
    }
}
