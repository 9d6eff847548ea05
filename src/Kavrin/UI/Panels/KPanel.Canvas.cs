/*
 * Gives the panel its own canvas and camera, built once from the constructor with settings copied
 * from the UI module's templates where those exist. UpdateLevels then sets the camera's depth and
 * place for a level of the stack. Open enables canvas, camera and raycaster; ParkCanvas disables
 * the first two again once the panel has closed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kavrin;

// The panel's canvas and camera. Panels stack by camera depth, each camera looking at a slice of space of its own.
public partial class KPanel
{
    public const int UILayer = 5;

    private const float BaseCameraDepth = 20;
    private const float CameraDepthPerLevel = 4;
    private const float SliceThickness = 200;
    private static readonly Vector2 AwayFromTheWorld = new(0, -100);

    private PointerRaycaster _graphicRaycaster;

    public Canvas canvas { get; private set; }

    public CanvasScaler canvasScale { get; private set; }

    public Camera camera { get; private set; }

    public float uiScale => KUIModule.ScaleOf(canvasScale);

    /// <summary>Puts the panel on a level of the stack; the lowest is 1.</summary>
    public virtual void UpdateLevels(int index)
    {
        camera.Depth = BaseCameraDepth + CameraDepthPerLevel * index;
        camera.Node.Position = AwayFromTheWorld;
        // Level 1 puts the camera at -400 and level 2 at -600, so with a far plane of 200 their
        // slices meet without overlapping.
        camera.Node.Z = -SliceThickness * (index + 1);
    }

    /// <summary>
    /// Lets the constructor leave these non-nullable members to this method.
    /// </summary>
    [MemberNotNull(nameof(canvas), nameof(canvasScale), nameof(camera), nameof(_graphicRaycaster))]
    private void BuildCanvas()
    {
        var module = K.UIModule();
        var canvasNode = FindOrMakeNode("_canvas");
        KTools.SetLayer(canvasNode, UILayer);

        camera = FindOrMakeNode("_camera").GetOrAdd<Camera>();
        camera.ClearsScreen = false;
        // Only the layer given to the canvas node is drawn; BindInstance copies that layer to the
        // instance.
        camera.CullingMask = 1 << UILayer;
        (camera.Near, camera.Far) = (0, SliceThickness);
        camera.OrthographicSize = module.templetCamera?.OrthographicSize ?? camera.OrthographicSize;

        canvas = canvasNode.GetOrAdd<Canvas>();
        canvas.Mode = CanvasMode.Screen;
        canvas.Camera = camera;
        canvas.PixelPerfect = module.templetCanvas is { PixelPerfect: true };

        canvasScale = canvasNode.GetOrAdd<CanvasScaler>();
        if (module.templetCanvasScale is { } template)
        {
            canvasScale.Mode = template.Mode;
            canvasScale.ReferenceResolution = template.ReferenceResolution;
            canvasScale.Match = template.Match;
        }

        _graphicRaycaster = canvasNode.GetOrAdd<PointerRaycaster>();
        // Stays off until Open, and Close turns it off before the closing animation, so a panel on
        // its way out takes no clicks.
        _graphicRaycaster.Enabled = false;
        ParkCanvas();
    }

    /// <summary>Found first, so that a panel which replaces another takes over its canvas and camera.</summary>
    private Node FindOrMakeNode(string suffix)
    {
        // Without a template name the type's name keeps such panels from all sharing one canvas.
        var name = (templateName.Length > 0 ? templateName : GetType().FullName) + suffix;
        var entry = KEntry.instance?.Node;
        return entry?.FindChild(name) ?? Node.Spawn(name, entry);
    }

    private void ParkCanvas()
    {
        camera.Enabled = canvas.Enabled = false;
        camera.Depth = BaseCameraDepth;
        camera.Node.Position = canvas.Node.LocalPosition = AwayFromTheWorld;
        camera.Node.Z = 0;
    }
}
