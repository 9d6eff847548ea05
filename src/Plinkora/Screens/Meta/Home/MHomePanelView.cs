/*
 * Holds the home screen's widget references as plain public fields without logic; each starts out
 * as null! and so has to be filled in before it is read.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The widgets of the home screen.</summary>
public sealed class MHomePanelView : MPlayfieldPanelView
{
    public Button empty_button = null!;
    public Button stage_button = null!;
    public Label stage_text = null!;
    public Label shop_text = null!;
    public Button daily_button = null!;
    public Label daily_text = null!;
    public Image dredp_image = null!;
    public Label giftbox_text = null!;
    public Button player_button = null!;
    public Image player_image = null!;
    public Button set_button = null!;
}
