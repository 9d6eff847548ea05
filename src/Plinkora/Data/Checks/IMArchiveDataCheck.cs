namespace Plinkora.Data.Checks;

/// <summary>A check of the save file, which repairs what it can and backs up what is sound.</summary>
public abstract class IMArchiveDataCheck(ICoreDataAccess coreData)
{
    protected const int FirstStage = 1;

    protected readonly ICoreDataAccess _coreData = coreData;

    protected bool HasMirrors =>
        Preferences.Has(_coreData.GetPFCoinString()) && Preferences.Has(_coreData.GetPFUnlockStageCountString());

    protected Progress Mirrored
    {
        get =>
            new(
                Preferences.GetInt(_coreData.GetPFUnlockStageCountString(), FirstStage),
                Preferences.GetInt(_coreData.GetPFCoinString())
            );
        set
        {
            Preferences.SetInt(_coreData.GetPFUnlockStageCountString(), value.Stages);
            Preferences.SetInt(_coreData.GetPFCoinString(), value.Coins);
        }
    }

    protected Progress Saved
    {
        get =>
            new(
                SaveStore.Get(_coreData.GetArchiveUnlockStageCountString(), FirstStage),
                SaveStore.Get(_coreData.GetArchiveCoinString(), 0)
            );
        set
        {
            SaveStore.Set(_coreData.GetArchiveUnlockStageCountString(), value.Stages);
            SaveStore.Set(_coreData.GetArchiveCoinString(), value.Coins);
        }
    }

    /// <returns>A code of <see cref="MErrorDefine"/>.</returns>
    public abstract int CheckAndBackupArchiveData();

    /// <summary>Runs a step, and logs its failure after <paramref name="prefix"/>: the game must start regardless.</summary>
    protected static bool Attempt(Action step, string prefix = "")
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Log.Error(prefix + error.Message);
            return false;
        }
    }

    protected bool IsSaveReadable() => Attempt(() => _ = Saved, "DataError: ");

    /// <summary>The last resort after a failed repair: the game can run on an empty save, but not on a damaged one.</summary>
    protected void EnsureUsableSave()
    {
        if (!IsSaveReadable())
            SaveStore.Clear();
    }

    /// <summary>The two values that must never be lost.</summary>
    protected readonly record struct Progress(int Stages, int Coins)
    {
        public Progress AtLeast(Progress other) => new(Math.Max(Stages, other.Stages), Math.Max(Coins, other.Coins));
    }
}
