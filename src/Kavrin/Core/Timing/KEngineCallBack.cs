namespace Kavrin;

/// <summary>One scheduled callback, waiting for its delay to pass.</summary>
public sealed class KEngineCallBack(uint callbackID, float lastTime, RegisterEvent callback, object[] args)
{
    private readonly uint _callbackID = callbackID;
    private readonly float _startTime = Clock.Time;
    private readonly float _lastTime = lastTime;
    private readonly RegisterEvent _event = callback;
    private readonly object[] _args = args;
    private bool _isComplete;
    private KCallBackEvent? _firing;

    internal void Check(KCallBackModule module)
    {
        if (_isComplete || Clock.Time - _startTime < _lastTime)
            return;
        _isComplete = true;
        _firing = new KCallBackEvent(_event, _args);
        module.AddEventList(_firing);
        module.AddDestroyList(_callbackID);
    }

    internal void Cancel()
    {
        _isComplete = true;
        _firing?.Cancel();
    }
}

/// <summary>A callback that is due and runs at the end of its module's update.</summary>
public sealed class KCallBackEvent(RegisterEvent eventFunc, object[] eventArgs)
{
    public RegisterEvent eventFunc { get; } = eventFunc;

    public object[] eventArgs { get; } = eventArgs;

    public bool isComplete { get; private set; }

    /// <summary>Marks it done without running it.</summary>
    internal void Cancel() => isComplete = true;

    internal void RunOnce()
    {
        if (isComplete)
            return;
        isComplete = true;
        eventFunc(eventArgs);
    }
}
