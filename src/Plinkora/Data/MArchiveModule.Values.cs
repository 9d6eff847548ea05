namespace Plinkora.Data;

// The stored values: first each one's key and default, then how it is written, in the order in which launch reads them.
public partial class MArchiveModule
{
    public const int StartingBallKey = 10001;
    public const int FreeGiftCount = 9;
    public const int LoginCycleDays = 7;
    private const int StreakCells = 10;

    private readonly Saved<int> _levelStarts = new(MTag.MOstrelBeginTrackA, 0);
    private readonly Saved<int> _levelEnds = new(MTag.MOstrelEndTrackB, 0);
    private readonly Saved<int> _lastLevel = new(MTag.MOstrelPreLevel, 1);
    private readonly Saved<int> _superAim = new(MTag.MVideoSuperAim, 0);
    private readonly Saved<int> _ballKey = new(MTag.PresentBallKey, StartingBallKey);
    private readonly Saved<int[]> _ownedBalls = new(MTag.UnLockedBallsList, [StartingBallKey]);
    private readonly Saved<int> _boosterHelpShown = new(MTag.IsShowPropTipsPanel, 0);
    private readonly Saved<bool> _hasRated = new(MTag.IsRateFinish, false);
    private readonly Saved<int> _lastRatePromptLevel = new(MTag.MLastPopRateLevel, 0);
    private readonly Saved<int> _ratePrompts = new(MTag.MPopRateCount, 0);
    private readonly Saved<int> _levelSeconds = new(MTag.MOstrelStageTime, 0);
    private readonly Saved<DateTime> _lastFreeVideo = new(MTag.WatchADTimeUTC, default);
    private readonly Saved<int> _freeVideosLeft = new(MTag.WatchADTimesDaily, 5);
    private readonly Saved<int> _resultVideos = new(MTag.MOverRewardAdCount, 0);
    private readonly Saved<int> _extraBallsVideos = new(MTag.MThumbnailAdCount, 0);
    private readonly Saved<int> _giftVideos = new(MTag.MFGWatchedTrack, 0);
    private readonly Saved<int[]> _giftsTaken = new(MTag.MFGReceivedTrack, new int[FreeGiftCount]);
    private readonly Saved<int[]> _giftBalls = new(MTag.MFGBalls, [0]);
    private readonly Saved<DateTime> _giftRefresh = new(MTag.MFGLastRefreshDate, Clock.LocalNow.AddDays(-1));
    private readonly Saved<int[]> _streaks = new(MTag.RepeatCheckRecord, new int[StreakCells]);
    private readonly Saved<int> _loginDay = new(MTag.DailyLoginTrack, 0);
    private readonly Saved<int> _loginGiftTaken = new(MTag.DailyGiftTrack, 0);
    private readonly Saved<int> _loginGiftDoubled = new(MTag.DailyGiftAdTrack, 0);
    private readonly Saved<Dictionary<int, int>> _boosters = new(MTag.PropBtnCount, []);

    public int MOstrelBeginTrackA
    {
        get => Read(_levelStarts);
        set => Write(_levelStarts, value);
    }

    public int MOstrelEndTrackB
    {
        get => Read(_levelEnds);
        set => Write(_levelEnds, value);
    }

    public int MOstrelPreLevel
    {
        get => Read(_lastLevel);
        set => Change(_lastLevel, value);
    }

    public int MVideoSuperAim
    {
        get => Read(_superAim);
        set => Change(_superAim, value);
    }

    /// <summary>How many levels are open to play. It never goes down.</summary>
    public int UnlockedStageCount
    {
        get => ReadUnlockedStageCount();
        set => WriteUnlockedStageCount(value);
    }

    /// <summary>The ball skin in use.</summary>
    public int PrecentBallKey
    {
        get => Read(_ballKey);
        set => WriteBallKey(value);
    }

    public int[] UnlockedBalls => Read(_ownedBalls);

    public int IsShowPropTips
    {
        get => Read(_boosterHelpShown);
        set => Change(_boosterHelpShown, value);
    }

    public bool IsRate
    {
        get => Read(_hasRated);
        set
        {
            if (value || _hasRated.Holds(true))
                Change(_hasRated, value);
        }
    }

    public int MLastPopRateLevel
    {
        get => Read(_lastRatePromptLevel);
        set => Change(_lastRatePromptLevel, value);
    }

    public int MPopRateCount
    {
        get => Read(_ratePrompts);
        set => Change(_ratePrompts, value);
    }

    public int MOstrelStageTime
    {
        get => Read(_levelSeconds);
        set => Change(_levelSeconds, value);
    }

    /// <summary>When the last free video was watched, as stored: a clock set back waits out the cool-down.</summary>
    public DateTime WatchADTimeUTC
    {
        get => OrDayBefore(Read(_lastFreeVideo), Clock.UtcNow);
        set => Write(_lastFreeVideo, value);
    }

    /// <summary>Free videos left today.</summary>
    public int WatchADTimesDaily
    {
        get => Read(_freeVideosLeft);
        set => Write(_freeVideosLeft, value);
    }

    public int OverRwAdCount
    {
        get => Read(_resultVideos);
        set => Write(_resultVideos, value);
    }

    public int MThumbnailAdCount
    {
        get => Read(_extraBallsVideos);
        set => Write(_extraBallsVideos, value);
    }

    /// <summary>Videos counted toward today's free gifts.</summary>
    public int MFGWatchedTrack
    {
        get => Read(_giftVideos);
        set => WriteGiftVideos(value);
    }

    /// <summary>1 for each free gift that has been taken today.</summary>
    public int[] MFGReceivedTrack => Read(_giftsTaken);

    /// <summary>The skins among today's free gifts; 0 stands for none.</summary>
    public int[] MFGBalls
    {
        get => Read(_giftBalls);
        set => Write(_giftBalls, value);
    }

    /// <summary>The local time at which the free gifts refresh next, as stored, even by a clock set ahead.</summary>
    public DateTime MFGLastRefreshDate
    {
        get => Read(_giftRefresh);
        set => Write(_giftRefresh, value);
    }

    /// <summary>Five pairs of a stage key and how often that level was lost in a row.</summary>
    public int[] RepeatTime
    {
        // A record of another length can only come from a save made elsewhere; it would index past its end.
        get => Read(_streaks) is { Length: StreakCells } streaks ? streaks : new int[StreakCells];
        set => WriteStreaks(value);
    }

    /// <summary>The local time of the last daily reset.</summary>
    public DateTime DailyLoginDate
    {
        get => ReadLoginDate();
        set => WriteLoginDate(value);
    }

    /// <summary>The day of the login gifts' cycle, from 1.</summary>
    public int DailyLoginTrack
    {
        get => Read(_loginDay);
        set => Write(_loginDay, value <= LoginCycleDays ? value : 1);
    }

    public int DailyGiftTrack
    {
        get => Read(_loginGiftTaken);
        set => WriteFlag(_loginGiftTaken, value);
    }

    public int DailyGiftAdTrack
    {
        get => Read(_loginGiftDoubled);
        set => WriteFlag(_loginGiftDoubled, value);
    }

    /// <summary>True until today's login gift has been both collected and doubled.</summary>
    public bool IsLoginGiftWaiting => DailyGiftTrack == 0 || DailyGiftAdTrack == 0;
}
