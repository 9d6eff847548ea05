/*
 * Holds the revive screen's widgets for MRevivePanel, which gets this view in DoStart and must not
 * touch the fields earlier. The free offer hides prop_image, add1_text, download_image and
 * add2_text.
 */
namespace Plinkora.Screens.Level;

/// <summary>The widgets of the revive screen.</summary>
public sealed class MRevivePanelView : KUIView
{
    public Image progress_image = null!;
    public Button continue_button = null!;
    public Image ad_image = null!;
    public Image download_image = null!;
    public Label continue_text = null!;
    public Label add2_text = null!;
    public Label title_text = null!;
    public Label content_text = null!;
    public Label num_text = null!;
    public Image revive_image = null!;
    public Label revive_text = null!;
    public Image prop_image = null!;
    public Label prop_text = null!;
    public Label add1_text = null!;
    public Button cancel_button = null!;
    public Label cancel_text = null!;
}
