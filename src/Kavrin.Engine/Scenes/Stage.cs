/*
 * Routes callbacks to components and holds back work until its turn in the frame. SetRunning
 * registers a component for the broadcasts it hears and queues it for StartNewcomers; until that
 * has started it, broadcasts pass it over. Doom likewise queues objects for DestroyDoomed. An
 * exception that the engine survives ends only the callback that threw it.
 */
namespace Kavrin.Engine.Scenes;

/// <summary>One engine's live nodes, and the calls to their components.</summary>
internal sealed class Stage(GameEngine engine)
{
    private readonly Dictionary<Callback, Roster<Component>> _listeners = Callback.Broadcasts.ToDictionary(
        callback => callback,
        _ => new Roster<Component>()
    );
    private readonly Queue<Component> _newcomers = new();
    private readonly Queue<EngineObject> _doomed = new();

    public Scene CurrentScene { get; set; } = new("First");

    /// <summary>The roots that outlive scene changes.</summary>
    public Scene Lasting { get; } = new("Lasting");

    public Routines Routines { get; } = new(engine);

    public void SetRunning(Component component, bool running)
    {
        foreach (var callback in Callback.BroadcastsHeardBy(component))
        {
            if (running)
                _listeners[callback].Add(component);
            else
                _listeners[callback].Remove(component);
        }
        if (running && !component.HasStarted)
            _newcomers.Enqueue(component);
        Call(component, running ? Callback.Activate : Callback.Deactivate);
    }

    public void StartNewcomers()
    {
        while (_newcomers.TryDequeue(out var component))
        {
            // A component switched off and on before its start is queued twice, and the second
            // entry finds HasStarted set. One that is off now is dropped; SetRunning queues it
            // again when it next runs.
            if (!component.IsRunning || component.HasStarted)
                continue;
            // Set before the call, so a Start that throws is not repeated.
            component.HasStarted = true;
            Call(component, Callback.Start);
        }
    }

    public void Call(Callback callback)
    {
        foreach (var component in _listeners[callback])
        {
            if (component.HasStarted)
                Call(component, callback);
        }
    }

    public void Call(Component component, Callback callback)
    {
        try
        {
            callback.Invoke(component);
        }
        catch (Exception error) when (engine.Survives(error)) { }
    }

    public void Doom(EngineObject target) => _doomed.Enqueue(target);

    public void DestroyDoomed()
    {
        // Objects doomed while others are being destroyed still go in this same loop.
        while (_doomed.TryDequeue(out var target))
            target.DestroyNow();
    }
}
