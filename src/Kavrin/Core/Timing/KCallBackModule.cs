namespace Kavrin;

/// <summary>A deferred callback; it is given the arguments that it was scheduled with.</summary>
public delegate void RegisterEvent(object[] args);

/// <summary>Runs callbacks once, after a delay in game time, and never inside the call that scheduled them.</summary>
public class KCallBackModule : KModule
{
    // Callbacks due together run in the order of their places here, and a new one takes the place freed last.
    private readonly Dictionary<uint, KEngineCallBack> _callbackDict = [];
    private readonly List<uint> _waitDestroyIDList = [];
    private readonly List<KCallBackEvent> _waitCompleteEventList = [];
    private uint _currentIndex;

    /// <summary>Schedules a callback and answers the number that cancels it. A delay of 0 runs in the next update.</summary>
    public uint AddCallBack(float time, RegisterEvent callback, params object[]? args)
    {
        var id = ++_currentIndex;
        _callbackDict[id] = new KEngineCallBack(id, time, callback, args ?? []);
        return id;
    }

    /// <summary>The callback never runs, even when it has come due in this update and waits behind the one cancelling it.</summary>
    public void RemoveCallBack(uint id)
    {
        if (_callbackDict.Remove(id, out var callback))
            callback.Cancel();
    }

    public void AddDestroyList(uint id)
    {
        if (!_waitDestroyIDList.Contains(id))
            _waitDestroyIDList.Add(id);
    }

    public void AddEventList(KCallBackEvent eve)
    {
        if (!_waitCompleteEventList.Contains(eve))
            _waitCompleteEventList.Add(eve);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();

        foreach (var id in _waitDestroyIDList)
            _callbackDict.Remove(id);
        _waitDestroyIDList.Clear();

        foreach (var callback in _callbackDict.Values)
            callback.Check(this);

        // After a callback has thrown, the next update finds the list as it was and goes on behind that one.
        for (var i = 0; i < _waitCompleteEventList.Count; i++)
            _waitCompleteEventList[i].RunOnce();
        _waitCompleteEventList.Clear();
    }

    public override void DoDestroy()
    {
        _callbackDict.Clear();
        _waitDestroyIDList.Clear();
        _waitCompleteEventList.Clear();
        base.DoDestroy();
    }
}
