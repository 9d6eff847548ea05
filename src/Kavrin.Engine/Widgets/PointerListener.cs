using System.Collections.Concurrent;
using System.Reflection;

namespace Kavrin.Engine.Widgets;

/// <summary>The kinds of input that each go to one node: the nearest, from the hit upward, that listens for it.</summary>
[Flags]
internal enum Gestures
{
    None = 0,
    Press = 1,
    Drag = 2,
    Wheel = 4,
}

/// <summary>
/// Hears the pointer over its rectangle and its descendants. Presses, drags and the wheel pass on to the nodes above
/// unless a subclass overrides one of their callbacks.
/// </summary>
public abstract class PointerListener : Widget
{
    private static readonly ConcurrentDictionary<Type, Gestures> GesturesByType = new();

    internal virtual Gestures Gestures => GesturesByType.GetOrAdd(GetType(), OverriddenBy);

    internal override bool CatchesPointer => true;

    protected internal virtual void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Follows every down, wherever the pointer is by then and even if the widget has been hidden.</summary>
    protected internal virtual void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After the up of a press that ended where it began and did not turn into another node's drag.</summary>
    protected internal virtual void OnPointerClick(PointerEvent pointer) { }

    protected internal virtual void OnPointerEnter(PointerEvent pointer) { }

    protected internal virtual void OnPointerExit(PointerEvent pointer) { }

    /// <summary>The node has been pressed and was not the last one pressed.</summary>
    protected internal virtual void OnSelect(PointerEvent pointer) { }

    /// <summary>Every frame while the node is the last one pressed.</summary>
    protected internal virtual void OnUpdateSelected(PointerEvent pointer) { }

    /// <summary>A press has begun that will drag this node if it moves far enough.</summary>
    protected internal virtual void OnDragPossible(PointerEvent pointer) { }

    protected internal virtual void OnBeginDrag(PointerEvent pointer) { }

    protected internal virtual void OnDrag(PointerEvent pointer) { }

    protected internal virtual void OnEndDrag(PointerEvent pointer) { }

    protected internal virtual void OnWheel(PointerEvent pointer) { }

    /// <summary>A screen point in the space of a node of this listener's canvas.</summary>
    protected Vector2 ScreenToLocal(Vector2 screen, Node space) =>
        space.ToLocal(Node.GetAbove<Canvas>()?.Camera?.ScreenToWorld(screen) ?? screen);

    private static Gestures OverriddenBy(Type type) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method => method.DeclaringType != typeof(PointerListener))
            .Aggregate(Gestures.None, (all, method) => all | GestureOf(method.Name));

    private static Gestures GestureOf(string callback) =>
        callback switch
        {
            nameof(OnPointerDown) or nameof(OnPointerUp) or nameof(OnPointerClick) => Gestures.Press,
            nameof(OnSelect) or nameof(OnUpdateSelected) => Gestures.Press,
            nameof(OnBeginDrag) or nameof(OnDrag) or nameof(OnEndDrag) => Gestures.Drag,
            nameof(OnWheel) => Gestures.Wheel,
            _ => Gestures.None,
        };
}
