namespace Kavrin.Engine.Widgets;

public sealed partial class PointerRouter
{
    internal Roster<PointerRaycaster> Raycasters { get; } = new();

    /// <summary>The frontmost widget's node at a screen point: by camera depth, sort order, then drawing order.</summary>
    public static Node? HitTest(Vector2 screen)
    {
        Node? front = null;
        (float Depth, int Order) frontRank = (float.NegativeInfinity, 0);
        foreach (var raycaster in GameEngine.Current.PointerRouter.Raycasters)
        {
            if (raycaster.Target is not { Camera: { } camera } canvas)
                continue;
            var rank = (camera.Depth, canvas.SortOrder);
            if (rank.CompareTo(frontRank) >= 0 && PointerRaycaster.Cast(canvas, camera, screen) is { } hit)
                (front, frontRank) = (hit, rank);
        }
        return front;
    }

    /// <summary>The upright screen rectangle around a widget.</summary>
    public static Rect ScreenRectOf(Component widget)
    {
        if (widget.Node.GetAbove<Canvas>() is not { Camera: { } camera } canvas)
            throw new InvalidOperationException($"{widget} is under no canvas with a camera.");
        canvas.Fit();
        return widget.Node.Require<LayoutRect>().WorldRect.Transformed(camera.WorldToScreenMatrix);
    }

    public static Vector2 ScreenPositionOf(Component widget) => ScreenRectOf(widget).Center;

    /// <summary>The upright screen rectangle around the listener and every widget under it that catches presses for it.</summary>
    public static Rect TouchRectOf(PointerListener listener)
    {
        var rect = ScreenRectOf(listener);
        foreach (var widget in listener.Node.GetAllBelow<Widget>())
        {
            if (
                widget is { CatchesPointer: true, IsRunning: true }
                && ListenerAbove(widget.Node, Gestures.Press) == listener.Node
            )
                rect = rect.Union(ScreenRectOf(widget));
        }
        return rect;
    }

    /// <summary>Whether a press on the widget's centre would go to it, or to the listener that it is a part of.</summary>
    public static bool Reaches(Component widget)
    {
        if (!widget.Node.IsActiveInScene || HitTest(ScreenPositionOf(widget)) is not { } hit)
            return false;
        return ListenerAbove(widget.Node, Gestures.Press) is { } listener
            ? ListenerAbove(hit, Gestures.Press) == listener
            : hit.IsUnder(widget.Node);
    }

    private static Node? ListenerAbove(Node? node, Gestures gesture)
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is PointerListener { IsRunning: true } found && (found.Gestures & gesture) != 0)
                    return node;
            }
        }
        return null;
    }
}
