namespace Plinkora.Screens.Level;

/// <summary>The widgets of the heads-up display.</summary>
public sealed class MGamePanelView : MPlayfieldPanelView
{
    public Label rows_text = null!;
    public LayoutRect left_recttransform = null!;
    public LayoutRect right_recttransform = null!;
    public Image addSpeed_image = null!;
    public Button pause_button = null!;
    public Label diamond_text = null!;
    public Label stage_text = null!;
    public Label sortindex_text = null!;
    public Image progress_image = null!;
    public Image star1_image = null!;
    public Image star2_image = null!;
    public Image star3_image = null!;
    public Label score_text = null!;
    public Label timeprop_text = null!;
    public LayoutRect idel_recttransform = null!;
    public Button fvideop_button = null!;
    public Image fvp1_image = null!;
    public Label fvnum_text = null!;
    public Image fvideonot_image = null!;
    public LayoutRect shooting_recttransform = null!;
    public Button help_button = null!;
    public Button downBall_button = null!;
    public Label ballcount_text = null!;
    public ClipPlayer checkpoint_animation = null!;
}

/// <summary>The widgets of a booster button. The price's parent is the whole price tag.</summary>
public sealed class MBtnPropCompView : KUIView
{
    public Label price_text = null!;
    public Label count_text = null!;
    public Button use_button = null!;
}

/// <summary>The widgets of the cost that floats up from a bought booster.</summary>
public sealed class MCostCoinCompView : KUIView
{
    public Label coin_text = null!;
    public Image icon_image = null!;
}
