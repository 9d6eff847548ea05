namespace Plinkora.Data.Checks;

/// <summary>A check of the save file, which repairs what it can and backs up what is sound.</summary>
public abstract class IMArchiveDataCheck(ICoreDataAccess coreData)
{
    protected const int FirstStage = 1;

    protected readonly ICoreDataAccess _coreData = coreData;

    /// <summary>Mirrors that no save could hold were not written by this game, and count as absent.</summary>
    protected bool HasMirrors =>
        IsMirrored(_coreData.GetPFCoinString(), MTag.CoinsNumber)
        && IsMirrored(_coreData.GetPFUnlockStageCountString(), MTag.UnlockStageCount);

    protected Progress Mirrored
    {
        get =>
            new(
                ReadMirror(_coreData.GetPFUnlockStageCountString(), MTag.UnlockStageCount, FirstStage),
                ReadMirror(_coreData.GetPFCoinString(), MTag.CoinsNumber, 0)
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

    /// <summary>The two values as a file on the disk holds them.</summary>
    protected Progress ReadProgress(string file)
    {
        var values = SaveStore.ReadFile(file);
        return new(
            values.Get(_coreData.GetArchiveUnlockStageCountString(), FirstStage),
            values.Get(_coreData.GetArchiveCoinString(), 0)
        );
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

    /// <summary>Whether the game can use the save: the file and every value in it.</summary>
    protected static bool IsSaveReadable() => Attempt(() => Require(SaveStore.Contents), "DataError: ");

    /// <summary>Whether the file is a save that the game can use; false also when there is none.</summary>
    protected static bool IsUsable(string file) => SaveContents.IsUsable(file);

    /// <summary>Puts the backup in the save's place; false, with nothing changed, when it is not a usable save.</summary>
    protected static bool RestoreBackup() => IsUsable(SaveStore.BackupPath) && SaveStore.RestoreBackup();

    /// <summary>
    /// Copies the save over the backup when it is as far on: a save that was reset or left behind must not cost the
    /// progress that the backup still holds.
    /// </summary>
    /// <returns>Whether the backup was made; a refusal is logged as one.</returns>
    internal static bool BackUp()
    {
        var save = SaveContents.ProgressOf(SaveStore.Contents);
        if (
            IsUsable(SaveStore.BackupPath)
            && SaveContents.ProgressOf(SaveStore.ReadFile(SaveStore.BackupPath)) is var backup
            && !save.IsAsFarOnAs(backup)
        )
        {
            Log.Warning($"The save ({save}) is not as far on as the backup ({backup}), which is kept.");
            return false;
        }
        SaveStore.Backup();
        return true;
    }

    /// <exception cref="InvalidDataException">A value that the game would fail on, or read as a new player's.</exception>
    protected static void Require(ValueSet values)
    {
        if (SaveContents.FindDamage(values) is { } damage)
            throw new InvalidDataException(damage);
    }

    /// <summary>The last resort after a failed repair: the game can run on an empty save, but not on a damaged one.</summary>
    protected static void EnsureUsableSave()
    {
        if (!IsSaveReadable())
            SaveStore.Clear();
    }

    private static bool IsMirrored(string key, MTag tag) =>
        Preferences.Has(key) && SaveContents.IsPossible(tag, Preferences.GetInt(key));

    private static int ReadMirror(string key, MTag tag, int fallback) =>
        Preferences.GetInt(key, fallback) is var value && SaveContents.IsPossible(tag, value) ? value : fallback;

    /// <summary>The two values that must never be lost.</summary>
    protected readonly record struct Progress(int Stages, int Coins)
    {
        public Progress AtLeast(Progress other) => new(Math.Max(Stages, other.Stages), Math.Max(Coins, other.Coins));
    }
}
