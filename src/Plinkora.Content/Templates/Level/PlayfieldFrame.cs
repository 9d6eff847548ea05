using Plinkora.Screens.Common;

namespace Plinkora.Content.Templates.Level;

/// <summary>
/// What the home screen and the heads-up display share, so that one turns into the other without a jump. The game
/// fits these pieces to the playfield; the sizes here are those of the standard screen.
/// </summary>
public static class PlayfieldFrame
{
    /// <summary>How far the middle of a resting ball lies above the playfield's lower edge.</summary>
    public const float BallHeight = 11;

    public const float BallSize = 22;

    private const float TopHeight = 172;
    private const float BottomHeight = 240;

    public static Node Window(MPlayfieldPanelView view, params IEnumerable<Node> children) =>
        Group(children)
            .Size(Display.StandardSize.X, Display.StandardSize.Y - TopHeight - BottomHeight)
            .At(0, (BottomHeight - TopHeight) / 2)
            .As(out view.gameworld_recttransform);

    /// <summary>Opaque, since the level's next line waits behind it.</summary>
    public static Node Above(MPlayfieldPanelView view, params IEnumerable<Node> children) =>
        TopBand(TopHeight, Group(children).Size(Display.StandardSize.X, TopHeight)).As(out view.toparea_recttransform);

    public static Node Below(MPlayfieldPanelView view, params IEnumerable<Node> children) =>
        BottomBand(BottomHeight, children).As(out view.downarea_recttransform);

    /// <summary>Its children are placed from the middle of the playfield's lower edge.</summary>
    public static Node Guide(MPlayfieldPanelView view, params IEnumerable<Node> children) =>
        Group(children).Bottom(0).As(out view.guidehelp_recttransform);

    public static Node GuideBall(MPlayfieldPanelView view) =>
        Icon("kit_circle", BallSize).At(0, BallHeight).As(out view.guideball_image);
}
