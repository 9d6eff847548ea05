namespace Kavrin.Engine.Widgets;

public enum CanvasMode
{
    /// <summary>The canvas fills its camera's view, and no other camera sees it.</summary>
    Screen,

    /// <summary>The canvas stands in the world like any drawable.</summary>
    World,
}

/// <summary>Draws the graphics under its node in hierarchy order.</summary>
public sealed class Canvas : Drawable
{
    /// <summary>How far before its camera a screen canvas stands, and with it any other drawables under it.</summary>
    private const float ScreenDistance = 100;

    [Stored]
    public CanvasMode Mode
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>The camera through which the canvas is pointed at and, on the screen, seen.</summary>
    [Stored]
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>Whether graphics are moved onto whole device pixels: sharper at rest, less smooth in motion.</summary>
    [Stored]
    public bool PixelPerfect { get; set; }

    public LayoutRect Layout => field ??= Node.GetOrAdd<LayoutRect>();

    /// <summary>Logical screen pixels that one unit of a screen canvas covers.</summary>
    public float ScaleFactor => Node.Get<CanvasScaler>()?.ScaleFactor ?? 1;

    public override Rect Bounds => Layout.WorldRect;

    /// <summary>Lays a screen canvas over its camera's view. Without a camera it only takes its size.</summary>
    internal void Fit()
    {
        if (Mode != CanvasMode.Screen || !IsAttached || !Node.IsActiveInScene)
            return;
        var scale = ScaleFactor;
        Layout.Size = Display.Size / scale;
        if (Camera is not { IsDestroyed: false } camera)
            return;
        Node.Rotation = 0;
        Node.LocalScale = new Vector2(scale / camera.PixelsPerUnit) / (Node.Parent?.WorldScale ?? Vector2.One);
        Node.Position = camera.Node.Position;
        Node.Z = camera.Node.Z + ScreenDistance;
    }

    protected internal override void OnWake() => Fit();

    protected internal override void OnActivate()
    {
        base.OnActivate();
        Fit();
    }

    protected internal override void OnLateUpdate() => Fit();

    protected internal override bool IsSeenBy(Camera camera) =>
        Mode == CanvasMode.World ? base.IsSeenBy(camera) : camera == Camera && camera.SeesLayer(Node.Layer);

    protected internal override void Draw(DrawList list)
    {
        Fit();
        var painter = new Painter(list, PixelPerfect);
        var clip = list.Clip;
        try
        {
            WidgetWalk.Run(this, VisibleWorld(list), ref painter);
        }
        finally
        {
            list.Clip = clip;
        }
    }

    private static Rect VisibleWorld(DrawList list) =>
        Matrix3x2.Invert(list.View, out var toWorld) ? list.Clip.Transformed(toWorld) : default;

    private readonly struct Painter(DrawList list, bool pixelPerfect) : IWidgetVisitor
    {
        public bool Enters(in Inherited inherited) => inherited.Tint.A > 0 && !inherited.Clip.IsEmpty;

        public void Visit(Component member, in Inherited inherited)
        {
            var toWorld = member.Node.LocalToWorld;
            toWorld.Translation += inherited.Shift;
            if (member is Graphic { Color.A: > 0 } graphic)
                Paint(graphic, toWorld, inherited);
            else if (member is ICanvasGuest guest)
                guest.Draw(ClippedTo(inherited.Clip), toWorld, Capped(inherited.Tint));
        }

        /// <summary>Renderers disagree about channels above 1, which a brightened face can reach.</summary>
        private static Color Capped(Color color) =>
            new(Math.Min(color.R, 1), Math.Min(color.G, 1), Math.Min(color.B, 1), color.A);

        private void Paint(Graphic graphic, Matrix3x2 toWorld, in Inherited inherited)
        {
            if (graphic.Prepare().Transformed(toWorld).Intersect(inherited.Clip).IsEmpty)
                return;
            if (pixelPerfect)
                toWorld.Translation += ToWholePixel(Vector2.Transform(graphic.Layout.LocalRect.Min, toWorld));
            if (graphic is Image { ReachesWindowEdges: true })
                ReachWindowEdges(graphic, ref toWorld, inherited.Clip);
            else
                ClippedTo(inherited.Clip);
            graphic.Draw(list, toWorld, Capped(graphic.Color * inherited.Tint));
        }

        /// <summary>Stretches the graphic, and widens the clip, to the window's edges where they meet the screen's.</summary>
        private void ReachWindowEdges(Graphic graphic, ref Matrix3x2 toWorld, Rect clipWorld)
        {
            var toDevice = toWorld * list.View;
            var area = graphic.Layout.LocalRect.Transformed(toDevice);
            var reached = list.ToWindowEdges(area);
            var clip = list.ToWindowEdges(clipWorld.Transformed(list.View));
            list.Clip = Rect.Between(Vector2.Round(clip.Min), Vector2.Round(clip.Max));
            if (reached == area || area.IsEmpty || !Matrix3x2.Invert(list.View, out var toWorldFromDevice))
                return;
            var stretch =
                Matrix3x2.CreateTranslation(-area.Min)
                * Matrix3x2.CreateScale(reached.Size / area.Size)
                * Matrix3x2.CreateTranslation(reached.Min);
            toWorld = toDevice * stretch * toWorldFromDevice;
        }

        private DrawList ClippedTo(Rect world)
        {
            var clip = world.Transformed(list.View);
            list.Clip = Rect.Between(Vector2.Round(clip.Min), Vector2.Round(clip.Max));
            return list;
        }

        private Vector2 ToWholePixel(Vector2 world)
        {
            var device = Vector2.Transform(world, list.View);
            return (Vector2.Round(device) - device) / new Vector2(list.View.M11, list.View.M22);
        }
    }
}
