using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;

namespace Plinkora.Content.Templates.Meta;

/// <summary>The grid of levels between the player's totals and the menu.</summary>
public sealed class LevelMap() : PanelTemplate<MChallengePanelView>("challenge_panel")
{
    private const float BandHeight = 184;
    private const float MenuHeight = 224;
    private const float CaptionWidth = 168;

    /// <summary>Short enough to leave the first row, which its padding keeps off the edge, untouched at rest.</summary>
    private const float EdgeFadeHeight = 20;

    protected override Node Build() =>
        Screen(
            Backdrop().Tint(Theme.Well),
            ScrollList(Group().FromTop()).Fill(0, BandHeight, 0, MenuHeight).As(out View.scroll_scrollrect),
            EdgeFade(Theme.Well, EdgeFadeHeight).Top(BandHeight + EdgeFadeHeight / 2).Across(),
            EdgeFade(Theme.Well, EdgeFadeHeight).Bottom(MenuHeight + EdgeFadeHeight / 2).Across().Turned(180),
            Totals().As(out View.top_recttransform),
            BottomBand(MenuHeight, Menu().At(0, 24)).Across()
        );

    private Node Totals() =>
        TopBand(
                BandHeight,
                RoundButton("icon_back").TopLeft(Theme.EdgeButtonInset, Theme.EdgeButtonInset).As(out View.back_button),
                Title().Top(Theme.EdgeButtonInset).As(out View.title_text),
                // Across from the back button, where it covers no level.
                Disc(Theme.TouchSize, Theme.Gold, Icon("icon_locate", 40).Tint(Theme.DarkText))
                    .Pressable()
                    .TopRight(Theme.EdgeButtonInset, Theme.EdgeButtonInset)
                    .Hidden()
                    .As(out View.locate_button),
                Row(
                        16,
                        Total(Icon("icon_star", 36).Tint(Theme.Gold), Number(176).As(out View.stars_text)),
                        Total(Icon("icon_levels", 32), Number(176).As(out View.level_text))
                    )
                    .Bottom(48)
            )
            .Pivot(0.5f, 0.5f)
            .Top(BandHeight / 2)
            .Across();

    private static Node Total(Node icon, Node amount) => AmountPill(248, icon, amount);

    private Node Menu() =>
        Row(
            72,
            MenuButton(Theme.Teal, "icon_shop", Caption(CaptionWidth).As(out View.shop_text)).As(out View.shop_button),
            MenuButton(Theme.Orange, "icon_calendar", Caption(CaptionWidth).As(out View.daily_text))
                .With(RedDot().As(out View.dredp_image))
                .As(out View.daily_button),
            MenuButton(Theme.Purple, "icon_gift", Caption(CaptionWidth).As(out View.giftbox_text))
                .With(RedDot().As(out View.gredp_image))
                .As(out View.giftbox_button)
        );
}

/// <summary>As tall as a row with its padding, which keeps the first row clear of the list's edge.</summary>
public sealed class LevelCell() : ComponentTemplate<MChallCompView>(MChallComp.Template)
{
    // A tile is bright already, so the pointer lights and lifts it more than a button.
    private const float HoverBrightness = 1.25f;
    private const float HoverLift = 5;

    protected override Node Build() =>
        Group(
                Glow(200, Theme.Text, 0.5f).Playing(Motions.Breathe(1.12f)).As(out View.glow_image),
                Picture(MSpriteAtlasKey.LevelNotWon)
                    .With(Heading(92).As(out View.num_text))
                    .Pressable()
                    .Set<Button>(tile => (tile.HoverBrightness, tile.HoverLift) = (HoverBrightness, HoverLift))
                    .As(out View.state_image)
                    .As(out View.play_button)
            )
            .Size(105, 145)
            .InList();
}
