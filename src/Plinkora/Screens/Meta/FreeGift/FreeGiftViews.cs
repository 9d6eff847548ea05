/*
 * Holds the widgets of the free gifts' panel and of its cells. MFreeGiftPanel gets the first view
 * in DoStart and hangs the cells under comparent_recttransform; MFreeGiftDayComp gets the second
 * in its constructor, before it draws anything.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The widgets of the free gifts.</summary>
public sealed class MFreeGiftPanelView : KUIView
{
    public Label adcount_text = null!;
    public LayoutRect comparent_recttransform = null!;
    public Button close_button = null!;
    public Button continue_button = null!;
    public Label continue_text = null!;
    public Label title_text = null!;
    public Label time_text = null!;
}

/// <summary>The widgets of one free gift.</summary>
public sealed class MFreeGiftCompView : KUIView
{
    public Image bg_image = null!;
    public Image core_image = null!;
    public Label core_text = null!;
    public Button got_button = null!;
    public Label got_text = null!;
    public ClipPlayer got_animation = null!;
    public Image progress_image = null!;
    public Label progress_text = null!;
    public Image arrow_image = null!;
}
