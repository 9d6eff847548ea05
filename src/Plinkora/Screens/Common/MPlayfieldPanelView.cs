namespace Plinkora.Screens.Common;

/// <summary>The widgets that every screen around the playfield has.</summary>
public abstract class MPlayfieldPanelView : MGiftBoxPanelView
{
    public LayoutRect gameworld_recttransform = null!;
    public LayoutRect toparea_recttransform = null!;
    public LayoutRect downarea_recttransform = null!;
    public LayoutRect guidehelp_recttransform = null!;
    public Image guideball_image = null!;
}
