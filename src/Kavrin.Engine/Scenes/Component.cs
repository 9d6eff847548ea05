namespace Kavrin.Engine.Scenes;

/// <summary>Behaviour or data on a node. The engine calls only the callbacks that a subclass overrides.</summary>
public abstract class Component : EngineObject
{
    private Node? _node;
    private bool _enabled = true;
    private bool _awake;

    // The message is built elsewhere, so that the compiler inlines the getter: a busy frame asks for it thousands of times.
    public Node Node => _node ?? NoNode();

    public override string Name
    {
        get => _node?.Name ?? "";
        set => Node.Name = value;
    }

    [Stored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshState();
        }
    }

    /// <summary>Whether the component is enabled and its node active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>False while an object initializer is still filling the component in.</summary>
    protected bool IsAttached => _node is not null;

    internal bool HasStarted { get; set; }

    /// <summary>
    /// Runs a routine up to its first yield, and on in later frames: after a null in the next frame, after pending
    /// work in the first frame that finds it done. It ends early when the node goes inactive.
    /// </summary>
    public void StartRoutine(IEnumerable<IPending?> routine) => GameEngine.Current.Stage.Routines.Start(this, routine);

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshState();
        if (_awake)
            GameEngine.Current.Stage.Call(this, Callback.Destroy);
        _node?.Remove(this);
    }

    /// <summary>Once, when the node is first active in the scene, even if the component is disabled.</summary>
    protected internal virtual void OnWake() { }

    /// <summary>Whenever <see cref="IsRunning"/> turns true.</summary>
    protected internal virtual void OnActivate() { }

    /// <summary>Whenever <see cref="IsRunning"/> turns false.</summary>
    protected internal virtual void OnDeactivate() { }

    /// <summary>Once, before the component's first update of any kind.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    /// <summary>Every frame after the late updates, for immediate-mode labels.</summary>
    protected internal virtual void OnGui() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Only for a component that has woken.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>The node's <see cref="Node.LocalToWorld"/> has changed since it was last read. Only take note.</summary>
    protected internal virtual void OnMoved() { }

    /// <summary>The component has been put on a node, which may be dormant; before any other callback.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>The node has a new parent; dormant nodes hear of it too.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>The node has gained, lost or reordered children; dormant nodes hear of it too.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void AttachTo(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{this} is already on a node.");

    internal void RefreshState()
    {
        if (!_awake && IsOnActiveNode)
        {
            _awake = true;
            GameEngine.Current.Stage.Call(this, Callback.Wake);
        }

        // Read after the wake, which may have disabled or destroyed the component.
        var running = _enabled && IsOnActiveNode;
        if (running == IsRunning)
            return;
        IsRunning = running;
        GameEngine.Current.Stage.SetRunning(this, running);
    }

    private bool IsOnActiveNode => !IsDestroyed && _node is { IsActiveInScene: true };

    private Node NoNode() => throw new InvalidOperationException($"This {GetType().Name} is on no node.");
}
