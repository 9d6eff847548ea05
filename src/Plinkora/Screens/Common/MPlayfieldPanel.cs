namespace Plinkora.Screens.Common;

/// <summary>A screen that frames the live playfield: a window onto it between two bands.</summary>
public abstract class MPlayfieldPanel<TView>(string templateName) : MGiftBoxPanel<TView>(templateName)
    where TView : MPlayfieldPanelView
{
    /// <summary>A playfield within so many canvas units of the panel's width counts as filling it.</summary>
    private const float WidthTolerance = 10;

    protected GamingScene? _gamingScene;

    /// <summary>The playfield's width in canvas units.</summary>
    protected float _worldWidth;

    /// <summary>The playfield's share of the panel's width; negative until the first layout.</summary>
    protected float _worldDivCanvas = -1;

    private float _canvasDivScreen;

    protected bool IsLaidOut => _worldDivCanvas > 0;

    /// <summary>The scene's loader asks for these screens and the atlases together, and either may arrive first.</summary>
    protected override List<string> PreLoadUIAtlas(object[] args) =>
        ShortPaths(EUIAsset.Atlas, nameof(EAtlasType.Ball_Atlas), nameof(EAtlasType.Game_Atlas));

    /// <summary>Puts the window exactly over the playfield, and shares the rest of the screen between the bands.</summary>
    protected virtual void Deal2FixGameUIRect(GamingScene scene)
    {
        var panel = rectTransform!.Size;
        _canvasDivScreen = panel.Y / Display.Size.Y;
        var field = scene.UI_Rect * _canvasDivScreen;
        _worldWidth = field.X;
        if (_worldWidth > 0)
        {
            _worldDivCanvas = Math.Abs(_worldWidth - panel.X) < WidthTolerance ? 1 : _worldWidth / panel.X;
            MV.guidehelp_recttransform.Node.LocalScale = new Vector2(_worldDivCanvas);
        }

        var (shift, band) = (ToCanvas(scene.offsetY), (panel.Y - field.Y) / 2);
        MV.gameworld_recttransform.SizeDelta = panel with { Y = field.Y };
        MV.gameworld_recttransform.AnchoredPosition = new Vector2(0, shift);
        MV.toparea_recttransform.SizeDelta = panel with { Y = band - shift };
        MV.downarea_recttransform.SizeDelta = panel with { Y = band + shift };
    }

    /// <summary>A length of the playfield in canvas units.</summary>
    protected float ToCanvas(float length) => length * _gamingScene!.gamingCamera.pixel2WorldUnit * _canvasDivScreen;

    protected void ShowSkinOnGuideBall() =>
        MV.guideball_image.Sprite = K.SheetData<BallSheetData>().GetRowData(MM.Archive().PrecentBallKey) is { } skin
            ? GameSprites.Skin(skin)
            : null;

    protected void MoveGuideBall(Vector2 launchPoint)
    {
        var ball = MV.guideball_image.Layout;
        ball.AnchoredPosition = ball.AnchoredPosition with { X = ToCanvas(launchPoint.X) / _worldDivCanvas };
    }
}
