/*
 * Route turns one frame's pointer state into listener callbacks: it updates _event, finds the node
 * hit, sends exits and enters, then runs at most one of Press, Release and Drag, and ends with the
 * wheel and the selected node. _event is shared by these steps and carries a press from Press
 * until Release replaces it, so each step must change it before sending what depends on it. Send
 * hands the current _event to the enabled listeners of a single node.
 */
namespace Kavrin.Engine.Widgets;

/// <summary>
/// Turns the pointer's state into the events of listeners, once a frame. It only reads <see cref="Pointer"/>, so code
/// that polls sees a whole press whatever becomes of the widget under it.
/// </summary>
public sealed partial class PointerRouter
{
    /// <summary>Logical pixels that a press may wander before it is a drag.</summary>
    public const float DragThreshold = 10;

    private List<Node> _entered = [];
    private List<Node> _enteredBefore = [];
    private PointerEvent _event;
    private Node? _selected;

    internal PointerRouter() { }

    /// <summary>The node that a press would go to now.</summary>
    internal Node? Hovered { get; private set; }

    internal Node? Pressed => _event.Pressed;

    internal bool IsDragging => _event.IsDragging;

    internal void Route()
    {
        // A pointer that has left the game stays, for a drag, where it was last seen.
        var isPresent = Pointer.Position != Pointer.Nowhere;
        var position = isPresent ? Pointer.Position : _event.Position;
        // The right side still reads the old position: going from (100, 50) to (104, 50) gives a
        // Delta of (4, 0).
        _event = _event with { Position = position, Delta = position - _event.Position, Wheel = Pointer.Wheel };

        var hit = isPresent ? HitTest(position) : null;
        Hover(hit);
        if (Pointer.WentDown)
            Press(hit);
        else if (Pointer.WentUp)
            Release();
        else if (Pointer.IsHeld && _event.Delta != Vector2.Zero)
            Drag();

        if (_event.Wheel != 0)
            Send(ListenerAbove(hit, Gestures.Wheel), static (to, e) => to.OnWheel(e));
        if (_selected is { IsActiveInScene: true })
            Send(_selected, static (to, e) => to.OnUpdateSelected(e));
    }

    private void Hover(Node? hit)
    {
        Hovered = ListenerAbove(hit, Gestures.Press);
        (_entered, _enteredBefore) = (_enteredBefore, _entered);
        // After the swap this is the older list, emptied for reuse, while _enteredBefore keeps
        // last frame's chain from hit to root for comparison.
        _entered.Clear();
        for (var node = hit; node is not null; node = node.Parent)
            _entered.Add(node);

        foreach (var node in _enteredBefore)
        {
            if (!_entered.Contains(node))
                Send(node, static (to, e) => to.OnPointerExit(e));
        }
        foreach (var node in _entered)
        {
            if (!_enteredBefore.Contains(node))
                Send(node, static (to, e) => to.OnPointerEnter(e));
        }
    }

    private void Press(Node? hit)
    {
        // Press and drag listeners are searched for separately, so a press can belong to a button
        // and its drag to a scroll view above it.
        _event = _event with
        {
            PressPosition = _event.Position,
            Pressed = Hovered,
            Dragged = ListenerAbove(hit, Gestures.Drag),
        };
        if (_selected != Pressed)
            Send(_selected = Pressed, static (to, e) => to.OnSelect(e));
        Send(Pressed, static (to, e) => to.OnPointerDown(e));
        Send(_event.Dragged, static (to, e) => to.OnDragPossible(e));
    }

    private void Drag()
    {
        if (_event.Dragged is not { IsActiveInScene: true } dragged)
            return;
        if (!IsDragging)
        {
            // A press at (100, 100) becomes a drag at (106, 108), exactly 10 away. Afterwards
            // IsDragging skips this test, so moving back does not end the drag.
            if (Vector2.Distance(_event.Position, _event.PressPosition) < DragThreshold)
                return;
            _event = _event with { IsDragging = true };
            if (Pressed != dragged)
            {
                // The pressed node gets its up before the other node's drag begins; clearing
                // Pressed then keeps Release from sending it a second up or a click.
                Send(Pressed, static (to, e) => to.OnPointerUp(e));
                _event = _event with { Pressed = null };
            }
            Send(dragged, static (to, e) => to.OnBeginDrag(e));
        }
        Send(dragged, static (to, e) => to.OnDrag(e));
    }

    private void Release()
    {
        Send(Pressed, static (to, e) => to.OnPointerUp(e));
        if (Pressed == Hovered && Pressed is { IsActiveInScene: true })
            Send(Pressed, static (to, e) => to.OnPointerClick(e));
        if (IsDragging)
            Send(_event.Dragged, static (to, e) => to.OnEndDrag(e));
        // Keeping the position lets the next frame measure Delta from here.
        _event = new PointerEvent { Position = _event.Position };
    }

    private void Send(Node? node, Action<PointerListener, PointerEvent> deliver)
    {
        // A null node makes the comparison false, so nothing is sent.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            // Catching per listener lets the remaining ones hear the event after a survivable
            // error.
            try
            {
                if (node.Components[i] is PointerListener { Enabled: true } listener)
                    deliver(listener, _event);
            }
            catch (Exception error) when (GameEngine.Current.Survives(error)) { }
        }
    }
}
