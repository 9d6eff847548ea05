/*
 * Each test gets its own headless game here, and the helpers build canvases, plain boxes and lists
 * in it and compare results with a tolerance. The host is made by its property initializer, which
 * runs before the constructor adds the first canvas, and a derived class's constructor comes after
 * both, so it can already build on Canvas. Dispose ends the game after the test.
 */
namespace Kavrin.Engine.Tests.Widgets;

/// <summary>A running game with one screen canvas, whose units are logical pixels from the middle of the screen.</summary>
public abstract class WidgetScene : IDisposable
{
    protected static readonly Vector2 Middle = Display.StandardSize / 2;
    protected static readonly Color Red = new(1, 0, 0);

    protected WidgetScene() => Canvas = AddCanvas(depth: 0);

    protected HeadlessHost Host { get; } = new();

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Canvas AddCanvas(float depth)
    {
        var camera = Node.Spawn("camera").Add(new Camera { Depth = depth, ClearsScreen = false });
        // The camera stands away from the world's origin, so canvas positions and world positions
        // are different numbers and a mix-up between them fails a test.
        camera.Node.Position = new Vector2(0, -100);
        var canvas = Node.Spawn("canvas").Add(new Canvas { Camera = camera });
        canvas.Node.Add<PointerRaycaster>();
        return canvas;
    }

    /// <summary>
    /// Anchors and pivot keep their defaults, so x and y count from the parent's middle to the
    /// box's middle.
    /// </summary>
    protected static Node Box(Node parent, float width, float height, float x = 0, float y = 0, string name = "box")
    {
        var node = Node.Spawn(name, parent);
        node.Add(new LayoutRect { SizeDelta = new Vector2(width, height), AnchoredPosition = new Vector2(x, y) });
        return node;
    }

    /// <summary>
    /// Alpha is left out by giving both sides the same fourth component.
    /// </summary>
    protected static void AssertNear(Color expected, Color actual) =>
        Assert.True(
            Vector4.Distance(new(expected.R, expected.G, expected.B, 1), new(actual.R, actual.G, actual.B, 1)) < 0.02f,
            $"Expected {expected}, found {actual}."
        );

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, found {actual}.");

    /// <summary>A list 400 by 600 whose content hangs from its top edge.</summary>
    protected ScrollView AddList(float contentHeight)
    {
        var node = Box(Canvas.Node, 400, 600);
        node.Add<ClipArea>();
        var content = Box(node, 400, contentHeight).Require<LayoutRect>();
        // With anchors and pivot at the top middle, an anchored position of zero puts the
        // content's top at the view's top, whatever its height.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        return node.Add(new ScrollView { Content = content });
    }

    /// <summary>The colour on the screen at a point of the canvas.</summary>
    protected Color ColorAt(float x, float y, float density = 1) =>
        Host.TakePicture(density)[(int)((Middle.X + x) * density), (int)((Middle.Y - y) * density)];
}
