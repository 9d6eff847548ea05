/*
 * Holds the login gift's widgets, which MDailyPanel gets in DoStart; the day cells hang under
 * items_recttransform.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The widgets of the login gift.</summary>
public sealed class MDailyPanelView : KUIView
{
    public Button close_button = null!;
    public Button collect_button = null!;
    public Label collect_text = null!;
    public Button double_button = null!;
    public Label double_text = null!;
    public LayoutRect items_recttransform = null!;
    public Label title_text = null!;
}
