namespace Plinkora.Screens.Meta;

/// <summary>The ways into the shop, as the trace numbers them.</summary>
public enum ShopEntrance
{
    Home = 1,
    Result = 2,
    Hud = 3,
    Booster = 4,
    LevelMap = 5,
    Task = 6,
}

// One visit: it may freeze play, and is reported once more when it looks like a slip of the finger.
public sealed partial class MShopPanel
{
    private const int LongestMistakeSeconds = 2;

    private readonly PlayFreeze _freeze = new(keepsSlowMotion: true);
    private MShopOstrelArg? _mosArg;
    private bool _isMistake = true;
    private DateTime _openTime = DateTime.MinValue;

    /// <param name="over">The screen that the shop opens over.</param>
    /// <param name="level">The level in play; without one, the last level played.</param>
    public static void Visit(MPanel? over, ShopEntrance entrance, int? level = null)
    {
        var isInPlay = entrance is ShopEntrance.Hud or ShopEntrance.Booster;
        var visit = new MShopOstrelArg(
            TimeScale: isInPlay,
            M: Traces.Mode,
            G: Traces.Text(level ?? MM.Archive().MOstrelPreLevel),
            S: Traces.Text((int)entrance),
            F: Traces.Flag(isInPlay)
        );
        if (over is null)
            K.UIModule().OpenPanel<MShopPanel>(direct: false, callback: null, visit);
        else
            over.OpenOver<MShopPanel>(direct: false, callback: null, visit);
    }

    public void OnNoMistake() => _isMistake = false;

    private void OnNoMistake(Vector2 scrolled) => OnNoMistake();

    private void BeginVisit(object[] args)
    {
        if (args is not [MShopOstrelArg visit, ..])
            return;
        _mosArg = visit;
        if (visit.TimeScale)
            _freeze.Begin();
        MOstrel.Instance?.OstrelT0C(visit.M, visit.G, visit.S, visit.F);
    }

    private void EndVisit()
    {
        _freeze.End();
        _mosArg = null;
    }

    private void ResetOstrelTrace() => (_isMistake, _openTime) = (true, Clock.LocalNow);

    private void SendOstrelTrace()
    {
        if (_mosArg is not { } visit)
            return;
        var seconds = (int)Math.Round((Clock.LocalNow - _openTime).TotalSeconds, MidpointRounding.ToEven);
        Log.Info($"进入商店时间 - {Traces.Text(seconds)}");
        if (seconds > LongestMistakeSeconds || !_isMistake)
            return;
        Log.Info("误触发商店页面");
        MOstrel.Instance?.OstrelT0C1(visit.M, visit.G, visit.S, Traces.Text(seconds), visit.F);
    }
}
