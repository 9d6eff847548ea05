namespace Plinkora.Screens.Meta;

/// <summary>The widgets of the level map.</summary>
public sealed class MChallengePanelView : MGiftBoxPanelView
{
    public ScrollView scroll_scrollrect = null!;
    public Button locate_button = null!;
    public LayoutRect top_recttransform = null!;
    public Label stars_text = null!;
    public Label level_text = null!;
    public Label title_text = null!;
    public Button back_button = null!;
    public Label shop_text = null!;
    public Button daily_button = null!;
    public Label daily_text = null!;
    public Image dredp_image = null!;
    public Label giftbox_text = null!;
}

/// <summary>The widgets of one level on the map.</summary>
public sealed class MChallCompView : KUIView
{
    public Button play_button = null!;
    public Image state_image = null!;
    public Label num_text = null!;

    /// <summary>Shines behind the level that is to be won next.</summary>
    public Image glow_image = null!;
}
