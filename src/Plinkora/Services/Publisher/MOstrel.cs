namespace MZENLTV;

/// <summary>The bridge to the publisher's services: starts them, logs the player in and times each stay and level.</summary>
public sealed partial class MOstrel : LyricSingleton<MOstrel>
{
    private const int Idle = -99;
    private const int ResumeDelayFrames = 10;

    private DateTime _lastTime = DateTime.MinValue;
    private DateTime _gamingTime = DateTime.MinValue;
    private int _delayResumOperate = Idle;

    /// <summary>Set just before the game itself sends the player out of the application; cleared after the return.</summary>
    public bool isGamePopSelf { get; set; }

    private bool IsLevelClockRunning => _gamingTime != DateTime.MinValue;

    public void StartGamingTime() => _gamingTime = Clock.LocalNow;

    /// <summary>Stops the level clock and returns the seconds for which the level has been played in the foreground.</summary>
    public int PauseGamingTime(bool isSave)
    {
        var archive = MM.Archive();
        var seconds = archive.MOstrelStageTime + (IsLevelClockRunning ? WholeSecondsSince(_gamingTime) : 0);
        _gamingTime = DateTime.MinValue;
        if (isSave)
            archive.MOstrelStageTime = seconds;
        return seconds;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            BookStay();
        else
            BeginStay();
    }

    protected override void OnUpdate()
    {
        if (_delayResumOperate <= 0 || --_delayResumOperate > 0)
            return;
        _delayResumOperate = Idle;
        Log.Info("还真执行了");
        isGamePopSelf = false;
    }

    private static int WholeSecondsSince(DateTime start) =>
        (int)Math.Round((Clock.LocalNow - start).TotalSeconds, MidpointRounding.ToEven);

    private void BookStay()
    {
        if (_lastTime != DateTime.MinValue)
            ZENTraceApi.traceString(MOstrelKey.T02, Traces.Text(WholeSecondsSince(_lastTime)));

        // The bridge outlives the archive, which a restart replaces.
        if (IsLevelClockRunning && K.FindModule<MArchiveModule>() is { } archive)
            archive.MOstrelStageTime += WholeSecondsSince(_gamingTime);
    }

    private void BeginStay()
    {
        _lastTime = Clock.LocalNow;
        if (IsLevelClockRunning)
            StartGamingTime();
        _delayResumOperate = ResumeDelayFrames;
    }
}
