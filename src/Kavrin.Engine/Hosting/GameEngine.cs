namespace Kavrin.Engine.Hosting;

/// <summary>One running game. A host makes it with its devices and then asks it for frames.</summary>
public sealed partial class GameEngine : IDisposable
{
    [ThreadStatic]
    private static GameEngine? _current;

    private int _lastId;

    public GameEngine(Devices devices)
    {
        Devices = devices;
        Stage = new Stage(this);
        Simulation = new Simulation(this);
        MakeCurrent();
    }

    /// <summary>The engine that this thread is running; every static accessor answers for it.</summary>
    public static GameEngine Current =>
        _current ?? throw new InvalidOperationException("No game engine is running on this thread.");

    public Devices Devices { get; }

    public InputQueue Input { get; private init; } = new();

    /// <summary>Set once the game has asked to end the program.</summary>
    public int? ExitCode { get; internal set; }

    internal SlotTable Slots { get; } = new();

    internal FrameClock FrameClock { get; } = new();

    internal Stage Stage { get; }

    internal Simulation Simulation { get; }

    internal Soundscape Soundscape { get; } = new();

    internal Compositor Compositor { get; } = new();

    internal PointerRouter PointerRouter { get; } = new();

    public void MakeCurrent() => _current = this;

    /// <summary>Lets go of the engine without telling the game, as a power cut would; <see cref="Quit"/> tells it.</summary>
    public void Dispose()
    {
        if (_current == this)
            _current = null;
    }

    internal int NextId() => ++_lastId;

    /// <summary>The filter of every catch around game code: logs the exception, or lets it end the run.</summary>
    internal bool Survives(Exception error)
    {
        if (Devices.StopOnException)
            return false;
        Devices.Log.Write(LogLevel.Error, error.ToString());
        return true;
    }
}
