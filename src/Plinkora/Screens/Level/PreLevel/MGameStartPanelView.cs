namespace Plinkora.Screens.Level;

/// <summary>The widgets of the pre-level screen.</summary>
public sealed class MGameStartPanelView : KUIView
{
    public Label title_text = null!;
    public ScrollView sv_scrollrect = null!;

    /// <summary>The blocks, props and ruling together, which a layout that fits is moved by to sit in the middle.</summary>
    public LayoutRect layout_recttransform = null!;
    public Image topfade_image = null!;
    public Image bottomfade_image = null!;
    public Image blocks_image = null!;
    public Image rayc_image = null!;
    public Image rayr_image = null!;
    public Image raycr_image = null!;
    public Image scatter_image = null!;
    public Image addball_image = null!;
    public Button play_button = null!;
    public Button play2_button = null!;
    public Button addball_button = null!;
    public LayoutRect addnum_recttransform = null!;
    public Label addsymbol_text = null!;
    public Label extratips_text = null!;
    public Image addedball_image = null!;
    public Label addedball_text = null!;
}
