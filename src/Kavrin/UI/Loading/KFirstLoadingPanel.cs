namespace Kavrin;

/// <summary>
/// The loading panel of the launch: takes over from the start screen, and records how long the launch took. It opens
/// before any bundle can be loaded, so the entry's template carries its instance, under the panel's canvas node.
/// </summary>
public class KFirstLoadingPanel() : KBaseLoadingPanel("first_loading_panel")
{
    /// <summary>Outlives the entry, so that a restart does not count as a launch.</summary>
    private static readonly Slot<bool> _recordLaunchTime = new();

    public int currentVersionCompleteLaunchTimes { get; private set; }

    private static string CountKey => App.Info.Version + nameof(EPrefsKey.CurrentVersionCompleteLaunchTime);

    public override void DoStart()
    {
        base.DoStart();
        if (!_recordLaunchTime.Value)
            currentVersionCompleteLaunchTimes = Preferences.GetInt(CountKey);
    }

    public override void Opened()
    {
        base.Opened();
        KLaunchManager.instance?.CloseStartUI();
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (showRate >= Full)
            RecordLaunch();
    }

    public override void Close(bool direct)
    {
        base.Close(direct);
        if (_targetRate >= Full)
            RecordLaunch();
    }

    private void RecordLaunch()
    {
        if (_recordLaunchTime.Value)
            return;
        _recordLaunchTime.Value = true;
        var kind = currentVersionCompleteLaunchTimes == 0 ? "首次启动耗时" : "非首次启动耗时";
        Log.Warning(FormattableString.Invariant($"{App.Info.Version} {kind} {MathF.Round(Clock.UnscaledTime)} 秒"));
        Preferences.SetInt(CountKey, ++currentVersionCompleteLaunchTimes);
    }
}
