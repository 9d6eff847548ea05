namespace Kavrin;

/// <summary>A countdown on game time, for logic that polls it.</summary>
public sealed class KTimer
{
    /// <summary>The length that makes a timer which does not run until it is set.</summary>
    public const float Stopped = -1;

    private float _intervalTime;
    private bool _isStart;
    private float _expireTime;

    public KTimer(float time = Stopped)
    {
        if (time != Stopped)
            SetTimer(time);
    }

    public float intervalTime => _intervalTime;

    public float remaindTime => _isStart ? Math.Max(_expireTime - Clock.Time, 0) : 0;

    /// <summary>The time that has run already.</summary>
    public float lastTime => intervalTime - remaindTime;

    public void SetTimer(float second)
    {
        _intervalTime = second;
        _isStart = true;
        _expireTime = Clock.Time + second;
    }

    public void AddTimer(float time) => _expireTime += time;

    public bool IsExpired(bool reStart = false)
    {
        if (!_isStart || Clock.Time < _expireTime)
            return false;
        if (reStart)
            _expireTime = Clock.Time + intervalTime;
        return true;
    }
}
