namespace Kavrin.Engine.Widgets;

/// <summary>Lets the pointer reach the widgets of the canvas on its node, while that canvas and its camera run.</summary>
public sealed class PointerRaycaster : Component
{
    /// <summary>The canvas, when it can be pointed at.</summary>
    internal Canvas? Target => Node.Get<Canvas>() is { IsRunning: true, Camera.IsRunning: true } canvas ? canvas : null;

    /// <summary>The frontmost node of a canvas that catches the pointer at a screen point.</summary>
    internal static Node? Cast(Canvas canvas, Camera camera, Vector2 screen)
    {
        canvas.Fit();
        var view = Rect.Between(camera.ScreenToWorld(Vector2.Zero), camera.ScreenToWorld(Display.Size));
        var probe = new Probe(camera.ScreenToWorld(screen));
        WidgetWalk.Run(canvas, view, ref probe);
        return probe.Hit;
    }

    protected internal override void OnActivate() => GameEngine.Current.PointerRouter.Raycasters.Add(this);

    protected internal override void OnDeactivate() => GameEngine.Current.PointerRouter.Raycasters.Remove(this);

    private struct Probe(Vector2 world) : IWidgetVisitor
    {
        public Node? Hit { get; private set; }

        public readonly bool Enters(in Inherited inherited) =>
            inherited.ReachesPointer && inherited.Clip.Contains(world);

        public void Visit(Component member, in Inherited inherited)
        {
            if (member is Widget { CatchesPointer: true } widget && widget.Layout.Contains(world))
                Hit = widget.Node;
        }
    }
}
