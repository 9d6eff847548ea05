using Plinkora.Data.Checks;

namespace Plinkora.Data;

public partial class MArchiveModule
{
    private int? _coins;
    private int? _unlockedStages;

    public event Action<int>? onUpdateCoinText;

    /// <summary>Raised with the new skin while <see cref="PrecentBallKey"/> still gives the old one.</summary>
    public event Action<int>? onChangePrecentBallKey;

    /// <summary>Raised with the new stock and the booster's key.</summary>
    public event Action<int, int>? onUpdatePropBtnCount;

    private int GameCoin
    {
        get => _coins ??= ReadMirrored(MTag.CoinsNumber, 0);
        set
        {
            _coins = value;
            WriteMirrored(MTag.CoinsNumber, value);
            onUpdateCoinText?.Invoke(value);
        }
    }

    public int GetCurrency() => GameCoin;

    public bool CheckCanCostCurrency(int cost) => GameCoin >= cost;

    public int AddCurrency(int add) => ChangeCoins(add);

    /// <summary>Takes what there is, down to 0; ask <see cref="CheckCanCostCurrency"/> first.</summary>
    public int ReduceCurrency(int reduce) => ChangeCoins(-(long)reduce);

    /// <summary>Opens one more level when <paramref name="preStage"/> is the last open one.</summary>
    public void Try2UnlockNextStage(int preStage)
    {
        if (preStage >= UnlockedStageCount)
            UnlockedStageCount++;
    }

    /// <summary>1 for a level before the last open one, 0 for that one and -1 for a locked level.</summary>
    public int Easy2Compare2UnlockStageCount(int index) => UnlockedStageCount.CompareTo(index);

    public bool IsUnlockedBall(int key) => UnlockedBalls.Contains(key);

    /// <summary>False when the skin is owned already.</summary>
    public bool Try2UnlockBall(int key)
    {
        if (IsUnlockedBall(key))
            return false;
        Write(_ownedBalls, [.. UnlockedBalls, key]);
        return true;
    }

    public int GetPropBtnCount(int key) => Read(_boosters).GetValueOrDefault(key);

    /// <summary>Changes a booster's stock, a negative count being a use, and gives the new stock.</summary>
    public int AddPropBtnCount(int count, int key)
    {
        var stocks = Read(_boosters);
        var stock = stocks[key] = Total(GetPropBtnCount(key), count);
        Write(_boosters, stocks);
        onUpdatePropBtnCount?.Invoke(stock, key);
        return stock;
    }

    private static int Total(int amount, long change) => (int)Math.Clamp(amount + change, 0, int.MaxValue);

    private int ChangeCoins(long change)
    {
        GameCoin = Total(GameCoin, change);
        return GameCoin;
    }

    private int ReadUnlockedStageCount() => _unlockedStages ??= ReadMirrored(MTag.UnlockStageCount, 1);

    private void WriteUnlockedStageCount(int count)
    {
        if (count < UnlockedStageCount)
        {
            Log.Error("作甚！");
            _unlockedStages = null;
            return;
        }
        _unlockedStages = count;
        WriteMirrored(MTag.UnlockStageCount, count);
    }

    private void WriteBallKey(int key)
    {
        if (_ballKey.Holds(key))
            return;
        onChangePrecentBallKey?.Invoke(key);
        Write(_ballKey, key);
    }

    /// <summary>Coins and levels also live in the preferences, from which a damaged save is repaired.</summary>
    private int ReadMirrored(MTag tag, int fallback)
    {
        var (mirrored, saved) = (Preferences.GetInt(_tags[tag]), GetData(fallback, tag));
        return SaveContents.IsPossible(tag, mirrored) ? Math.Max(mirrored, saved) : saved;
    }

    private void WriteMirrored(MTag tag, int value)
    {
        SaveData(value, tag);
        if (IsSaveReplaced)
            return;
        Preferences.SetInt(_tags[tag], value);

        // The save reaches the disk first, so only a save from before these writes counts fewer than its mirrors.
        var stamp = Math.Max(GetData(0, MTag.MirrorWrites), Preferences.GetInt(_tags[MTag.MirrorWrites])) + 1;
        SaveData(stamp, MTag.MirrorWrites);
        Preferences.SetInt(_tags[MTag.MirrorWrites], stamp);
        RequestBackup();
    }

    private void WriteStreaks(int[] streaks)
    {
        if (streaks.Length == StreakCells)
            Write(_streaks, streaks);
        else
            Log.Error("传入的数组的长度有误！");
    }
}
