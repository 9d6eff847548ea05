namespace Plinkora.Services;

/// <summary>Keeps the daily count of the shop's free videos and counts down the pause between them.</summary>
public sealed class MAdModule : KModule
{
    public const int Ready = 0;
    public const int CoolingDown = 1;
    public const int NoneLeft = 2;

    private const int FramesPerTick = 30;

    private int _isFreeVideoReady;
    private DateTime _oldTime;
    private bool _timeCount_begin;

    /// <summary>Carries <see cref="TimeLeftText"/>, twice a second during the cool-down.</summary>
    public event Action<string>? onFreeVideoTimeTxT;

    /// <summary>Carries the state that <see cref="IsFreeVideoReady"/> is about to take.</summary>
    public event Action<int>? onFreeVideoState;

    /// <summary><see cref="Ready"/>, <see cref="CoolingDown"/> or <see cref="NoneLeft"/>.</summary>
    public int IsFreeVideoReady => _isFreeVideoReady;

    /// <summary>The rest of the cool-down in minutes and seconds; whole hours are not shown.</summary>
    public string TimeLeftText
    {
        get
        {
            var left = HasCooledDown ? TimeSpan.Zero : _oldTime - Clock.UtcNow;
            return string.Create(CultureInfo.InvariantCulture, $"{left.Minutes:00}:{left.Seconds:00}");
        }
    }

    private bool HasCooledDown => _oldTime <= Clock.UtcNow;

    private static bool HasVideosLeft => MM.Archive().WatchADTimesDaily > 0;

    public void InitFreeVideoState()
    {
        ReadCoolDownEnd();
        if (HasCooledDown)
            CDFinished();
        else
            CDRuning();
    }

    /// <summary>Books a watched video and starts the cool-down.</summary>
    public void BonusSuccess()
    {
        var archive = MM.Archive();
        archive.WatchADTimesDaily--;
        archive.WatchADTimeUTC = Clock.UtcNow;
        ReadCoolDownEnd();
        if (HasVideosLeft)
            CDRuning();
        else
            CDFinished();
    }

    public void CDRuning()
    {
        _timeCount_begin |= HasVideosLeft;
        Enter(HasVideosLeft ? CoolingDown : NoneLeft);
    }

    public void CDFinished()
    {
        Enter(HasVideosLeft ? Ready : NoneLeft);
        _timeCount_begin = false;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (!_timeCount_begin || Clock.Frame % FramesPerTick != 0)
            return;
        if (HasCooledDown)
            CDFinished();
        else
            onFreeVideoTimeTxT?.Invoke(TimeLeftText);
    }

    private void ReadCoolDownEnd() =>
        _oldTime = MM.Archive().WatchADTimeUTC.AddSeconds(MZENLTVCtrl.GetFreeVideoCloudParams().cdSeconds);

    private void Enter(int state)
    {
        onFreeVideoState?.Invoke(state);
        _isFreeVideoReady = state;
    }
}
