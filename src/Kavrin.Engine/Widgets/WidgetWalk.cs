namespace Kavrin.Engine.Widgets;

/// <summary>One job that is done to a canvas's widgets, from the back to the front.</summary>
internal interface IWidgetVisitor
{
    /// <summary>Whether a branch that inherits this is worth entering.</summary>
    bool Enters(in Inherited inherited);

    /// <summary>Meets a <see cref="Widget"/> or an <see cref="ICanvasGuest"/>.</summary>
    void Visit(Component member, in Inherited inherited);
}

/// <summary>A drawable that, when it stands under a canvas, is drawn by that canvas in its place among the widgets.</summary>
internal interface ICanvasGuest
{
    void Draw(DrawList list, Matrix3x2 localToWorld, Color tint);
}

/// <summary>The walk in hierarchy order that drawing and hit-testing share, so that they always agree.</summary>
internal static class WidgetWalk
{
    public static void Run<T>(Canvas canvas, Rect visibleWorld, ref T visitor)
        where T : struct, IWidgetVisitor => Descend(canvas, canvas.Node, new Inherited(visibleWorld), ref visitor);

    private static void Descend<T>(Canvas canvas, Node node, Inherited inherited, ref T visitor)
        where T : struct, IWidgetVisitor
    {
        var hasWidgets = false;
        foreach (var component in node.ComponentSpan)
        {
            if (component is Widget { IsRunning: true } widget)
            {
                widget.Influence(ref inherited);
                hasWidgets = true;
            }
            else if (component is Canvas inner && inner != canvas)
                return;
            else if (component is ICanvasGuest)
                hasWidgets = true;
        }
        if (inherited.Button is { } button && button.Face == node)
            button.ApplyLook(ref inherited);
        if (!visitor.Enters(inherited))
            return;

        // The lists are read afresh at every turn, as they were through the interface: a visit may change them.
        for (var i = 0; hasWidgets && i < node.ComponentSpan.Length; i++)
        {
            if (node.ComponentSpan[i] is (Widget or ICanvasGuest) and { IsRunning: true } member)
                visitor.Visit(member, inherited);
        }
        for (var i = 0; i < node.ChildSpan.Length; i++)
        {
            if (node.ChildSpan[i] is { Active: true } child)
                Descend(canvas, child, inherited, ref visitor);
        }
    }
}
