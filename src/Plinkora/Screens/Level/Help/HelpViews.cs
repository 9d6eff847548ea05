namespace Plinkora.Screens.Level;

/// <summary>The widgets of the booster help.</summary>
public sealed class MPropTipsPanelView : KUIView
{
    public Label title_text = null!;
    public ScrollView scorll_scrollrect = null!;
    public Button close_button = null!;
}

/// <summary>The widgets of one row of the booster help.</summary>
public sealed class MDercPropCompView : KUIView
{
    public Image icon_image = null!;
    public Label decr_text = null!;
}
