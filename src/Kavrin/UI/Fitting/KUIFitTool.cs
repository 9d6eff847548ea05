/*
 * Shifts an element inward by the padding of the device's screen on fitSide. The first tool to
 * wake identifies the screen for all of them; each then records its unshifted position in OnStart
 * and fits itself. OnUpdate fits again after a turn of the screen, and OnDestroy puts the element
 * back.
 */
namespace Kavrin;

/// <summary>Moves its element away from one edge of the screen by what the device hides there.</summary>
public sealed class KUIFitTool : Component
{
    private static readonly Slot<KMobileScreenInfo?> _currentMobileScreenInfo = new();
    private static readonly Slot<Orientation> _currentOrientation = new();

    public Side fitSide;

    /// <summary>
    /// The position before any shift. Each fit starts from it, so repeated turns do not add up.
    /// </summary>
    private Vector2 _standardAnchoredPosition;
    private Canvas? _canvas;
    private CanvasScaler? _canvasScale;
    private LayoutRect? _rectTransform;
    private float _realScale = 1;

    /// <summary>Each element keeps its own, or only the first of them would notice a turn.</summary>
    private Orientation _fittedOrientation;

    /// <summary>
    /// None means that no tool has woken yet; UnKnow means that the model was not recognised.
    /// </summary>
    public static DeviceType currentDevice => currentMobileScreenInfo?.deviceType ?? DeviceType.None;

    /// <summary>Null until the first of these tools wakes.</summary>
    public static KMobileScreenInfo? currentMobileScreenInfo => _currentMobileScreenInfo.Value;

    /// <summary>The orientation that an element was last fitted to.</summary>
    public static Orientation currentOrientation => _currentOrientation.Value;

    /// <summary>
    /// Y grows upward, so an element at the top moves along negative Y.
    /// </summary>
    private Vector2 AwayFromEdge =>
        fitSide switch
        {
            Side.Top => -Vector2.UnitY,
            Side.Right => -Vector2.UnitX,
            Side.Bottom => Vector2.UnitY,
            Side.Left => Vector2.UnitX,
            _ => Vector2.Zero,
        };

    /// <summary>
    /// Must come before the first DoAdjust, which reads the screen info without a null check.
    /// </summary>
    protected override void OnWake() => _currentMobileScreenInfo.Value ??= IdentifyScreen();

    protected override void OnStart()
    {
        _canvas = Node.GetAbove<Canvas>();
        _canvasScale = Node.GetAbove<CanvasScaler>();
        // Converts screen pixels to canvas units: a padding of 88 at a scale of 2 moves the
        // element by 44. It is read once, here.
        _realScale = _canvasScale?.ScaleFactor ?? 1;
        _rectTransform = Node.Require<LayoutRect>();
        _standardAnchoredPosition = _rectTransform.AnchoredPosition;
        DoAdjust();
    }

    protected override void OnUpdate()
    {
        if (_fittedOrientation != Display.Orientation)
            DoAdjust();
    }

    /// <summary>
    /// Does nothing if OnStart never ran, as there is no position to restore then.
    /// </summary>
    protected override void OnDestroy() => _rectTransform?.AnchoredPosition = _standardAnchoredPosition;

    /// <summary>
    /// An unrecognised model gets zero padding on all sides, which leaves its elements at their
    /// standard position.
    /// </summary>
    private static KMobileScreenInfo IdentifyScreen() =>
        App.Platform.DeviceModel is "iPhone10,3" or "iPhone10,6"
            ? new(DeviceType.Apple_X, new Vector2(1125, 2436), top: 88, right: 0, down: 68, left: 0)
            : new(DeviceType.UnKnow, Display.Size, top: 0, right: 0, down: 0, left: 0);

    private void DoAdjust()
    {
        // Recorded before the checks below, so a failed fit is logged once per turn and not on
        // each update.
        _currentOrientation.Value = _fittedOrientation = Display.Orientation;
        if (_canvas is null)
            Log.Error("在父节点中找不到 Canvas组件,无法执行适配逻辑……");
        else if (_canvasScale is null)
            Log.Error("在父节点中找不到 CanvasScale组件,无法执行适配逻辑……");
        else if (_canvasScale.Mode != CanvasScaleMode.WithScreenSize)
            Log.Warning($"当前不支持 {_canvasScale.Mode}的适配方案……");
        else
            _rectTransform?.AnchoredPosition =
                _standardAnchoredPosition
                + AwayFromEdge * currentMobileScreenInfo!.GetPadding(currentOrientation, fitSide) / _realScale;
    }
}
