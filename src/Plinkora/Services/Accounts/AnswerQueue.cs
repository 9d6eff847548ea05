namespace Plinkora.Services;

/// <summary>Those who wait for one kind of request. They hear of it in an update, never inside the service's call.</summary>
internal sealed class AnswerQueue
{
    private readonly List<Action<bool>> _waiting = [];
    private bool _isDue;

    public bool IsRunning { get; private set; }

    public void Add(Action<bool>? callback)
    {
        if (callback is not null && !_waiting.Contains(callback))
            _waiting.Add(callback);
    }

    /// <summary>False when a request is running already, whose answer will serve everyone.</summary>
    public bool TryBegin() => !IsRunning && (IsRunning = true);

    public void Finish() => (IsRunning, _isDue) = (false, true);

    public void AnswerSoon() => _isDue = true;

    /// <summary>Callbacks that are added meanwhile wait for the next delivery.</summary>
    public void Deliver(bool answer)
    {
        if (!_isDue)
            return;
        var answered = _waiting.ToArray();
        _waiting.Clear();
        foreach (var callback in answered)
            callback(answer);
        _isDue = _waiting.Count > 0;
    }
}
