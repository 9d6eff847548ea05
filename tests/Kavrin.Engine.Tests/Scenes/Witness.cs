namespace Kavrin.Engine.Tests.Scenes;

/// <summary>Notes each callback that it gets as "node.call", and runs whatever a test has hung on that call.</summary>
internal sealed class Witness(List<string> calls) : Component
{
    public Dictionary<string, Action> On { get; } = [];

    protected internal override void OnWake() => Note("wake");

    protected internal override void OnActivate() => Note("activate");

    protected internal override void OnDeactivate() => Note("deactivate");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnFixedUpdate() => Note("fixed");

    protected internal override void OnUpdate() => Note("update");

    protected internal override void OnLateUpdate() => Note("late");

    protected internal override void OnGui() => Note("gui");

    protected internal override void OnFocus(bool focused) => Note(focused ? "focus" : "blur");

    protected internal override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected internal override void OnQuit() => Note("quit");

    protected internal override void OnDestroy() => Note("destroy");

    private void Note(string call)
    {
        calls.Add($"{Name}.{call}");
        On.GetValueOrDefault(call)?.Invoke();
    }
}

/// <summary>A headless game whose witnesses write into one list.</summary>
internal sealed class WitnessHost(HeadlessOptions? options = null) : HeadlessHost(options)
{
    private readonly List<string> _calls = [];

    public Witness Spawn(string name, Node? parent = null) => Node.Spawn(name, parent).Add(new Witness(_calls));

    public Witness Dormant(string name) => new Node(name).Add(new Witness(_calls));

    /// <summary>The calls since the last time of asking: all of them, or only those of these kinds.</summary>
    public string TakeCalls(params string[] kinds)
    {
        var calls = string.Join(' ', _calls.Where(call => kinds is [] || kinds.Contains(call.Split('.')[1])));
        _calls.Clear();
        return calls;
    }
}
