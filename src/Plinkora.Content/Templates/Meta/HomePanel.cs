/*
 * Builds the home screen around the playfield's frame: the touch area and aiming guide in the
 * window, the login picture, logo and settings above, and the menu below. PlayfieldFrame takes
 * View in each call, while the other pieces are stored by As. Menu supplies the four buttons, two
 * of which carry a red dot that is stored as well, so that it can be reached apart from its
 * button.
 */
using Plinkora.Content.Templates.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Meta;

/// <summary>The level that is ready to play, between the logo and the menu.</summary>
public sealed class HomePanel() : PanelTemplate<MHomePanelView>("home_panel")
{
    private const float CaptionWidth = 160;

    /// <summary>
    /// The touch area fills the window and comes before the guide in the list. The login picture is
    /// stored twice, as image and as button, so it has to be made pressable before the second As.
    /// </summary>
    protected override Node Build() =>
        Screen(
            PlayfieldFrame.Window(
                View,
                TouchArea().Fill().As(out View.empty_button),
                PlayfieldFrame.Guide(
                    View,
                    QuietSentence(lines: 1, width: 640).Says(TextKeys.HowToAim).At(0, 160).Playing(Motions.Breathe()),
                    PlayfieldFrame.GuideBall(View)
                )
            ),
            PlayfieldFrame.Above(
                View,
                Picture("btn_login")
                    .Pressable()
                    .Left(Theme.EdgeButtonInset)
                    .As(out View.player_image)
                    .As(out View.player_button),
                Picture("logo"),
                RoundButton("icon_gear").Right(Theme.EdgeButtonInset).As(out View.set_button)
            ),
            PlayfieldFrame.Below(View, Menu().At(0, 24))
        );

    /// <summary>Four buttons 48 apart, which leaves 64 at either side.</summary>
    private Node Menu() =>
        Row(
            48,
            MenuButton(Theme.Green, "icon_levels", Caption(CaptionWidth).As(out View.stage_text))
                .As(out View.stage_button),
            MenuButton(Theme.Teal, "icon_shop", Caption(CaptionWidth).As(out View.shop_text)).As(out View.shop_button),
            MenuButton(Theme.Orange, "icon_calendar", Caption(CaptionWidth).As(out View.daily_text))
                .With(RedDot().As(out View.dredp_image))
                .As(out View.daily_button),
            MenuButton(Theme.Purple, "icon_gift", Caption(CaptionWidth).As(out View.giftbox_text))
                .With(RedDot().As(out View.gredp_image))
                .As(out View.giftbox_button)
        );
}
