namespace Plinkora.Screens.Common;

/// <summary>The widgets that every screen around the playfield has.</summary>
public abstract class MPlayfieldPanelView : KUIView
{
    public LayoutRect gameworld_recttransform = null!;
    public LayoutRect toparea_recttransform = null!;
    public LayoutRect downarea_recttransform = null!;
    public LayoutRect guidehelp_recttransform = null!;
    public Image guideball_image = null!;
    public Button shop_button = null!;
    public Button giftbox_button = null!;
    public Image gredp_image = null!;
}
