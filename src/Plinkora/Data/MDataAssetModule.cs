using Plinkora.Tables;

namespace Plinkora.Data;

/// <summary>What a gift gives.</summary>
public enum EGiftType
{
    Coin,
    Ball,
}

/// <summary>Lookups that are derived from the data tables, each built on first use.</summary>
public partial class MDataAssetModule : KModule
{
    public const int MaxLevels = 2000;

    private const int StandInReward = 1;

    private readonly List<FreegiftdayRowData> _giftDataList = [];
    private List<LevelInfoRowData>? _levelInfoDataList;

    /// <summary>Raised, always with true, when a watched video leaves a free gift ready to collect.</summary>
    public event Action<bool>? OnGiftIsReady;

    /// <summary>The playable levels: level n is element n - 1.</summary>
    public List<LevelInfoRowData> levelInfoDataList => _levelInfoDataList ??= ListLevels();

    /// <summary>The day's free gifts by the number of videos that they need.</summary>
    public List<FreegiftdayRowData> GiftDataList
    {
        get
        {
            if (_giftDataList.Count == 0)
            {
                var gifts = K.SheetData<FreegiftdaySheetData>("").key2RowDataDict.Values;
                _giftDataList.AddRange(gifts.OrderBy(gift => gift.requestCount));
            }
            return _giftDataList;
        }
    }

    public bool CheckGiftIsReady()
    {
        var gifts = GiftDataList;
        var archive = MM.Archive();
        var received = archive.MFGReceivedTrack;
        if (gifts.Count != received.Length)
            return false;
        for (var i = 0; i < gifts.Count; i++)
        {
            if (received[i] == 0 && archive.MFGWatchedTrack >= gifts[i].requestCount)
                return true;
        }
        return false;
    }

    public void NotifyMFGWatchedTrackChange()
    {
        if (CheckGiftIsReady())
            OnGiftIsReady?.Invoke(true);
    }

    /// <summary>What the gift of a skin becomes: that skin, another when it is owned, or else the price in coins.</summary>
    public bool Easy2VerifyReward(int key, out int reward, out EGiftType type)
    {
        var archive = MM.Archive();
        var balls = K.SheetData<BallSheetData>("");
        var ohterGifts = balls.key2RowDataDict.Values.Where(ball => ball.rewardType == StandInReward);
        int[] choices = [key, .. ohterGifts.Select(ball => ball.key)];

        var free = Array.FindIndex(choices, choice => !archive.IsUnlockedBall(choice));
        var result = free >= 0 ? choices[free] : -(balls.GetRowData(choices[^1])?.price ?? 0);
        (reward, type) = (Math.Abs(result), result > 0 ? EGiftType.Ball : EGiftType.Coin);
        return true;
    }

    private static List<LevelInfoRowData> ListLevels()
    {
        var rows = K.SheetData<LevelInfoSheetData>("").key2RowDataDict.Values;
        var levels = rows.Where(row => row.sortIndex <= MaxLevels)
            .Take(MaxLevels)
            .OrderBy(row => row.sortIndex)
            .ToList();
        if (levels.Count == MaxLevels)
            Log.Info("<color=green>关卡初始化成功</color>");
        return levels;
    }
}
