namespace Plinkora.Playfield;

/// <summary>The playfield's camera, fitted once to the grid and the screen.</summary>
public class GamingCamera : KCamera
{
    private const float ClipDistance = 30;
    private const float HeightShare = 0.078125f;
    private const float OperateSlack = 0.02f;

    /// <summary>On a screen that is taller than this for its width, the playfield fills the width.</summary>
    private const float TallScreen = 1.7f;

    // In units of the interface's canvas: the room kept for both bands together, and what each would like to have.
    private const float BandsHeight = 360;
    private const float UpperBand = 150;
    private const float LowerBand = 240;

    private readonly Vector2 _canvasSize = K.Panel<MFirstLoadingPanel>()!.canvas.Layout.Size;
    private readonly Rect _view_rect;
    private readonly float _pixel2WolrdUnit;
    private readonly int _horizontallMaxNum;
    private readonly int _verticalMaxNum;

    /// <param name="cam">Ignored: the playfield always has a camera of its own.</param>
    public GamingCamera(GameScene scene, Camera? cam)
    {
        var grid = scene.sceneRowData;
        (_horizontallMaxNum, _verticalMaxNum) = (grid.maxContentColumn, grid.maxContentRow);
        _view_rect = new Rect(
            0,
            0,
            grid.blockSize.X * _horizontallMaxNum + grid.sideGap * 2,
            grid.blockSize.Y * _verticalMaxNum
        );

        transform.Name = "gamecamera";
        (camera.Near, camera.Far) = (-ClipDistance, ClipDistance);
        camera.Background = Color.FromBytes(32, 32, 32);
        camera.CullingMask = ~(1 << Layers.UI);

        HeightRate = Logged("HeightRate", _canvasSize.Y * HeightShare);
        _pixel2WolrdUnit = Logged("_pixel2WolrdUnit", Display.Width / FitView());

        var below = CalculateUIOffset() * CanvasUnitsPerWorldUnit + Margin;
        TopOperateRate = Logged("TopOperateRate", below / _canvasSize.Y - OperateSlack);
        DownOperateRate = Logged("DownOperateRate", (HeightOnCanvas + below) / _canvasSize.Y + OperateSlack);
    }

    public float HeightRate { get; }

    public float WidthRate { get; }

    public float TopOperateRate { get; }

    public float DownOperateRate { get; }

    /// <summary>The playfield's size in world units.</summary>
    public Rect view_Rect => _view_rect;

    /// <summary>Screen pixels that one world unit covers.</summary>
    public float pixel2WorldUnit => _pixel2WolrdUnit;

    public int horizontallMaxNum => _horizontallMaxNum;

    public int verticalMaxNum => _verticalMaxNum;

    private float CanvasUnitsPerWorldUnit => _pixel2WolrdUnit * _canvasSize.Y / Display.Height;

    private float HeightOnCanvas => _view_rect.Height * CanvasUnitsPerWorldUnit;

    private float Margin => (_canvasSize.Y - HeightOnCanvas) / 2;

    /// <summary>How far up, in world units, the playfield moves to give the lower band what the upper can spare.</summary>
    public float CalculateUIOffset()
    {
        if (Margin is <= UpperBand or >= LowerBand)
        {
            Log.Info("不需要补偿偏差值");
            return 0;
        }
        var offset = Math.Min(Margin - UpperBand, LowerBand - Margin) / CanvasUnitsPerWorldUnit;
        Log.Info(FormattableString.Invariant($"补偿偏差值为 ： {offset}"));
        return offset;
    }

    private static float Logged(string label, float value, Action<string>? log = null)
    {
        (log ?? Log.Info)(FormattableString.Invariant($"{label} = {value}"));
        return value;
    }

    /// <summary>Sizes the view and answers its width in world units.</summary>
    private float FitView()
    {
        var aspect = Display.Width / Display.Height;
        if (_canvasSize.Y / _canvasSize.X > TallScreen)
        {
            camera.OrthographicSize = _view_rect.Width / aspect / 2;
            return _view_rect.Width;
        }

        camera.OrthographicSize = _view_rect.Height / ((_canvasSize.Y - BandsHeight) / _canvasSize.Y) / 2;
        var width = Logged("num", 2 * camera.OrthographicSize * aspect, Log.Error);
        Logged("_view_rect.width", _view_rect.Width, Log.Error);
        return width;
    }
}
