/*
 * Gives MRatePanel its widgets; the layouts switch the close, left, right and center buttons on or
 * off, and each caption is set from code.
 */
namespace Plinkora.Screens.Level;

/// <summary>The widgets of the rate-us prompt.</summary>
public sealed class MRatePanelView : KUIView
{
    public Button close_button = null!;
    public Button left_button = null!;
    public Label left_text = null!;
    public Button right_button = null!;
    public Label right_text = null!;
    public Button center_button = null!;
    public Label center_text = null!;
    public Label content_text = null!;
    public Label title_text = null!;
}
