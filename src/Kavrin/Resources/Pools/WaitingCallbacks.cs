namespace Kavrin;

/// <summary>Hears that a preload has ended, whether or not the asset arrived.</summary>
public delegate void PreLoadCallback(string shortPath, object[] args);

/// <summary>Receives a requested asset, or null when it could not be loaded.</summary>
public delegate void GetAssetCallback(string shortPath, EngineObject? asset, object[] args);

/// <summary>Receives a requested clone, or null when its template could not be loaded.</summary>
public delegate void GetInstanceCallback(string shortPath, Node? instance, object[] args);

/// <summary>
/// A pool's unanswered requests of one kind, by short path and in the order of asking. A callback may ask again; its
/// request waits for the next delivery.
/// </summary>
internal sealed class WaitingCallbacks<T>(Predicate<string> isReady, Action<T, string, object[]> answer)
    where T : Delegate
{
    // Emptied queues are kept, so that asking for the same path again allocates nothing.
    private readonly Dictionary<string, Queue<(T Callback, object[] Args)>> _queues = [];
    private readonly List<string> _waitingPaths = [];
    private readonly List<string> _walk = [];

    public void Add(string shortPath, T? callback, object[]? args)
    {
        if (callback is null)
            return;
        if (!_queues.TryGetValue(shortPath, out var queue))
            _queues[shortPath] = queue = [];
        if (queue.Count == 0)
            _waitingPaths.Add(shortPath);
        queue.Enqueue((callback, args ?? []));
    }

    /// <summary>Answers the requests of every path that is ready.</summary>
    public void Deliver()
    {
        if (_waitingPaths.Count == 0)
            return;
        _walk.Clear();
        _walk.AddRange(_waitingPaths);
        foreach (var shortPath in _walk)
            Answer(shortPath, onlyWhenReady: true);
    }

    /// <summary>Answers a path's requests now, ready or not.</summary>
    public void Flush(string shortPath) => Answer(shortPath, onlyWhenReady: false);

    public void Drop(string shortPath)
    {
        if (_waitingPaths.Remove(shortPath))
            _queues[shortPath].Clear();
    }

    private void Answer(string shortPath, bool onlyWhenReady)
    {
        if (!_queues.TryGetValue(shortPath, out var queue))
            return;
        for (var due = queue.Count; due > 0 && queue.Count > 0 && (!onlyWhenReady || isReady(shortPath)); due--)
        {
            var (callback, args) = queue.Dequeue();
            if (queue.Count == 0)
                _waitingPaths.Remove(shortPath);
            answer(callback, shortPath, args);
        }
    }
}
