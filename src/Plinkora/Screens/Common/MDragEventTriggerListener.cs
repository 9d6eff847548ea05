namespace Plinkora.Screens.Common;

/// <summary>Turns the drag events of a node into plain callbacks.</summary>
public sealed class MDragEventTriggerListener : PointerListener
{
    public delegate void VoidDelegate(PointerEvent pointer);

    public VoidDelegate? onBeginDrag { get; set; }

    public VoidDelegate? onDrag { get; set; }

    public VoidDelegate? onEndDrag { get; set; }

    /// <summary>The node's listener, added if it has none.</summary>
    public static MDragEventTriggerListener Get(Node node) => node.GetOrAdd<MDragEventTriggerListener>();

    protected override void OnBeginDrag(PointerEvent pointer) => onBeginDrag?.Invoke(pointer);

    protected override void OnDrag(PointerEvent pointer) => onDrag?.Invoke(pointer);

    protected override void OnEndDrag(PointerEvent pointer) => onEndDrag?.Invoke(pointer);
}
