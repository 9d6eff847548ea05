namespace Kavrin;

/// <summary>Tells logic objects when the pointer comes onto its node's collider, rests there and leaves.</summary>
public class KMouseDivertor : ContactDivertor
{
    private bool _wasOver;

    public event Action<Node>? onMouseEnter;
    public event Action<Node>? onMouseOver;
    public event Action<Node>? onMouseExit;

    protected override void OnUpdate()
    {
        var wasOver = _wasOver;
        _wasOver = collider?.Covers(Pointer.Position) == true;
        if (_wasOver != wasOver)
            (wasOver ? onMouseExit : onMouseEnter)?.Invoke(Node);
        if (_wasOver)
            onMouseOver?.Invoke(Node);
    }

    protected override void OnDeactivate() => _wasOver = false;
}
