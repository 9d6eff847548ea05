namespace Kavrin.Engine.Assets;

/// <summary>
/// The slow part of a load, which must not touch the engine. It runs on another thread, unless the host fixes how
/// many frames a load takes: then it runs in the frame in which it is due.
/// </summary>
internal sealed class Job<T>
{
    private readonly Func<T> _work;
    private readonly Task<T>? _task;
    private readonly int _dueFrame;

    public Job(Func<T> work)
    {
        _work = work;
        if (GameEngine.Current.Devices.LoadFrames is { } frames)
            _dueFrame = Clock.Frame + frames;
        else
            _task = Task.Run(work);
    }

    public bool IsDue => _task?.IsCompleted ?? Clock.Frame >= _dueFrame;

    /// <summary>Gives the work's result or throws its exception. Call it once, when the job is due.</summary>
    public T Collect() => _task is null ? _work() : _task.GetAwaiter().GetResult();
}
