using Plinkora.Tables;

namespace Plinkora.Data;

/// <summary>Watches the clock for local midnight, when the free gifts start afresh.</summary>
public class MTimeModule : KModule
{
    private const int IdlePeriod = 120;
    private const int NearPeriod = 10;
    private const int MisuseMessages = 10;

    private static readonly TimeSpan Near = TimeSpan.FromSeconds(3);

    private int _backFrameTrack = IdlePeriod;
    private bool _isNearRefresh;
    private DateTime _DateOfNextDayTime;
    private bool _isInitDailyTrack;

    /// <summary>Raised at each look at the clock, with the time left until the refresh.</summary>
    public event Action<TimeSpan>? onUpdateFreeGiftTrack;

    /// <summary>Raised after a refresh, with the moment of the next.</summary>
    public event Action<DateTime>? onRefreshGift;

    private int _dailyFrameTrack => _isNearRefresh ? NearPeriod : _backFrameTrack;

    public void InitDailyTrack()
    {
        if (K.FindModule<MArchiveModule>() is not { } archive)
        {
            for (var i = 0; i < MisuseMessages; i++)
                Log.Error(FormattableString.Invariant($"初始化时机不正确+{i}"));
            return;
        }
        _DateOfNextDayTime = archive.MFGLastRefreshDate;
        _isInitDailyTrack = true;
    }

    /// <summary>Looks at the clock every so many frames, for a screen that shows the countdown.</summary>
    public void SetDailyFrameTrack(int frames) => _backFrameTrack = Math.Max(frames, 1);

    public void SetHideStateFrameTrack() => SetDailyFrameTrack(IdlePeriod);

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (!_isInitDailyTrack || Clock.Frame % _dailyFrameTrack != 0)
            return;

        var left = _DateOfNextDayTime - Clock.LocalNow;
        if (left > TimeSpan.Zero)
        {
            onUpdateFreeGiftTrack?.Invoke(left);
            _isNearRefresh |= left < Near;
            return;
        }

        RefreshGift();
        _DateOfNextDayTime = MM.Archive().MFGLastRefreshDate;
        _isNearRefresh = false;
        Log.Info("更新任务le!");
        if (onRefreshGift is { } listeners)
        {
            listeners(_DateOfNextDayTime);
            Log.Info("更新任务le!");
        }
    }

    private static void RefreshGift()
    {
        var archive = MM.Archive();
        archive.MFGWatchedTrack = 0;
        archive.MFGLastRefreshDate = Clock.LocalNow.Date.AddDays(1);
        archive.ClearMFGReceivedTrackProgress();
        archive.MFGBalls = DrawGiftBalls(archive);
    }

    private static int[] DrawGiftBalls(MArchiveModule archive)
    {
        var gifts = new int[MFreeGiftPanel.BallsTypeNum];
        var balls = K.SheetData<BallSheetData>("").key2RowDataDict.Values;

        // The starting skin is owned and never sold, so counting owned skins would leave the last one on sale out.
        var keys = balls
            .Where(ball => ball.shopIndex > 0 && !archive.IsUnlockedBall(ball.key))
            .Select(ball => ball.key)
            .ToList();
        for (var i = 0; i < gifts.Length && keys.Count > 0; i++)
        {
            gifts[i] = keys[Dice.Next(0, keys.Count)];
            keys.Remove(gifts[i]);
        }
        return gifts;
    }
}
