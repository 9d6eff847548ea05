/*
 * Forwards each pointer hook to the callback property of the same kind, passing the listener's own
 * Node and dropping the event data. A callback that is not set is skipped.
 */
namespace Kavrin;

/// <summary>Turns the pointer events of a node into plain callbacks.</summary>
public sealed class KEventTriggerListener : PointerListener
{
    /// <summary>
    /// Handlers learn only which node was hit, so one handler can serve several nodes.
    /// </summary>
    public delegate void VoidDelegate(Node node);

    /// <summary>
    /// A settable property and not an event: assigning replaces the handlers already there, while
    /// += adds to them.
    /// </summary>
    public VoidDelegate? onClick { get; set; }

    public VoidDelegate? onDown { get; set; }

    public VoidDelegate? onEnter { get; set; }

    public VoidDelegate? onExit { get; set; }

    public VoidDelegate? onUp { get; set; }

    public VoidDelegate? onSelect { get; set; }

    public VoidDelegate? onUpdateSelect { get; set; }

    /// <summary>The node's listener, added if it has none.</summary>
    public static KEventTriggerListener Get(Node node) => node.GetOrAdd<KEventTriggerListener>();

    protected override void OnPointerClick(PointerEvent pointer) => onClick?.Invoke(Node);

    protected override void OnPointerDown(PointerEvent pointer) => onDown?.Invoke(Node);

    protected override void OnPointerEnter(PointerEvent pointer) => onEnter?.Invoke(Node);

    protected override void OnPointerExit(PointerEvent pointer) => onExit?.Invoke(Node);

    protected override void OnPointerUp(PointerEvent pointer) => onUp?.Invoke(Node);

    protected override void OnSelect(PointerEvent pointer) => onSelect?.Invoke(Node);

    protected override void OnUpdateSelected(PointerEvent pointer) => onUpdateSelect?.Invoke(Node);
}
