namespace Kavrin.Engine.Assets;

/// <summary>A load in progress. It is polled, and changes only at the start of a frame.</summary>
public abstract class Load : IPending
{
    private static readonly Slot<Roster<Load>> Running = new(() => new Roster<Load>());

    private readonly Roster<Load> _running = Running.Value;

    private protected Load() => _running.Add(this);

    public bool IsDone { get; private set; }

    /// <summary>Why the load failed; null while it runs and when it has succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : PartDone;

    private protected virtual float PartDone => 0;

    internal static void AdvanceAll()
    {
        foreach (var load in Running.Value)
            load.Advance();
    }

    private protected abstract void Advance();

    private protected void Finish(string? error = null)
    {
        (IsDone, Error) = (true, error);
        _running.Remove(this);
    }
}
