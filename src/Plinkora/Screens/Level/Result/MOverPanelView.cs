namespace Plinkora.Screens.Level;

/// <summary>The widgets of the result screen.</summary>
public sealed class MOverPanelView : MGiftBoxPanelView
{
    public Label stage_text = null!;
    public Label sortindex_text = null!;
    public Image title_image = null!;
    public Label title_text = null!;
    public LayoutRect rayround_recttransform = null!;
    public Image star1_image = null!;
    public Image star2_image = null!;
    public Image star3_image = null!;

    /// <summary>The empty stars, which a lost level does not show.</summary>
    public LayoutRect stars_transform = null!;

    /// <summary>The level's caption and number, which rise into the stars' place on a loss.</summary>
    public LayoutRect level_transform = null!;

    /// <summary>The fireworks of a three-star win.</summary>
    public LayoutRect yanhua_transform = null!;
    public Label diamond_text = null!;
    public Button task_button = null!;
    public Button home_button = null!;

    public LayoutRect type3s_recttransform = null!;
    public Button next3s_button = null!;
    public Button video3s_button = null!;
    public Label video3s_text = null!;

    public LayoutRect type2s_recttransform = null!;
    public Button next2s_button = null!;
    public Button video2s_button = null!;
    public Label video2s_text = null!;

    public LayoutRect typeskip_recttransform = null!;
    public Button replaysk_button = null!;
    public Button skip_button = null!;
    public Label skip_text = null!;
    public Label skip02_text = null!;
}
