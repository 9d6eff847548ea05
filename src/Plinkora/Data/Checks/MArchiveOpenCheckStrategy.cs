/*
 * Decides at start whether the save can stand, or must be repaired from its backup and from the
 * stage and coin counts mirrored in the preferences. CheckAndBackupArchiveData takes one of three
 * paths, for a missing, an unreadable or a readable save, and returns a code for the outcome.
 * Where mirrors are used, the backup is restored first and the two counts are raised afterwards,
 * because a restore replaces the whole save.
 */
using static Plinkora.Data.Checks.MErrorDefine;

namespace Plinkora.Data.Checks;

/// <summary>The check at a cold start: compares the save with its mirrors, and repairs it from them and the backup.</summary>
public class MArchiveOpenCheckStrategy(ICoreDataAccess coreData) : IMArchiveDataCheck(coreData)
{
    private const string Restored = "备份存档恢复成功";

    public override int CheckAndBackupArchiveData()
    {
        if (!SaveStore.Exists())
            return RepairMissing();
        return IsSaveReadable() ? CompareWithMirrors() : RepairUnreadable();
    }

    private int RepairMissing()
    {
        Log.Info("文件都没有的吗！");
        if (HasMirrors)
        {
            Log.Warning("居然不是新玩家，我勒个去。");
            Repair(Rebuild);
            return ERROR_OP_NOFILE_BP;
        }
        if (!IsUsable(SaveStore.BackupPath))
        {
            Log.Info("新玩家咯。");
            return NO_ERROR;
        }

        // Preferences that are lost, damaged or another player's say nothing about this player; the backup does.
        Log.Warning("The save is missing and the preferences know no progress, so the backup is restored.");
        Repair(() =>
        {
            if (RestoreBackup())
                Log.Warning(Restored);
            BackUp();
        });
        return ERROR_OP_NOFILE_BP;
    }

    private int RepairUnreadable()
    {
        var code = ERROR_OP_FORMAT_BP;
        // Comes before the repair, which replaces or deletes the file; a failure here is logged
        // and the repair still runs.
        KeepAside();
        Repair(() =>
        {
            if (HasMirrors)
                Rebuild();
            else if (RestoreBackup())
                Log.Warning("运气不错啊，可以恢复存档。");
            else
            {
                code = ERROR_OP_FORMAT_DELETE;
                Log.Error("文档读取不了,估计没法修复,删了好过。");
                SaveStore.Delete();
            }
        });
        return code;
    }

    /// <summary>The unreadable file stays in the data folder under another name, for whoever can mend it.</summary>
    private static void KeepAside() => Attempt(SaveStore.SetAsideDamaged, "The unreadable save cannot be kept aside: ");

    /// <summary>
    /// The second step runs even when the repair threw, and clears the save only if it is still
    /// unreadable.
    /// </summary>
    private static void Repair(Action repair)
    {
        Attempt(repair);
        EnsureUsableSave();
    }

    private void Rebuild()
    {
        if (RestoreBackup())
            Log.Warning(Restored);
        else
        {
            Log.Error("那就删了存档，用Engine的数据好过。");
            SaveStore.Clear();
            SaveContents.StartLevelRecord();
        }
        // A restored backup may lag behind the mirrors, so the counts are raised before the new
        // backup is made.
        RaiseToMirrors();
        BackUp();
    }

    private int CompareWithMirrors()
    {
        var code = NO_ERROR;
        var (saved, mirrored) = (Saved, Mirrored);
        var isSound = Attempt(() =>
        {
            // With equal stages, 40 coins against 90 mirrored is a loss only if the save's
            // MirrorWrites is lower, say 11 against 12. At 12 and 12 the coins were spent, and the
            // save stands.
            if (saved.Stages == mirrored.Stages && saved.Coins < mirrored.Coins && IsOlderThanMirrors())
            {
                Log.Warning("The save holds fewer diamonds than the preferences, and is older than they are.");
                RestoreAgreeingBackup(mirrored);
                RaiseToMirrors();
                code = ERROR_OP_PARTLOSE;
            }
            else if (saved.Stages >= mirrored.Stages)
                Log.Info(saved.Stages == mirrored.Stages ? "存档没问题的" : "不需要修正数据");
            else if (saved.Stages == FirstStage)
            {
                code = RestoreLostSave();
                RaiseToMirrors();
            }
            else
            {
                RestoreBetterBackup();
                RaiseToMirrors();
                code = ERROR_OP_PARTLOSE;
            }
        });
        // Returns before the backup step, so that a half-finished repair is not copied over the
        // backup.
        if (!isSound)
        {
            EnsureUsableSave();
            return code;
        }

        Log.Info("没有异常，创建新的备份");
        // A repair code outranks a failed backup. A backup that BackUp declines to replace counts
        // as no failure, since only an exception makes Attempt false.
        return Attempt(() => BackUp()) || code != NO_ERROR ? code : ERROR_BP_IO;
    }

    private static int RestoreLostSave()
    {
        if (RestoreBackup())
        {
            Log.Warning("存档恢复成功，提示玩家部分存档丢失了。");
            return ERROR_OP_LOSE_BP;
        }
        Log.Error("存档恢复失败，提示玩家,并恢复关键数据");
        return ERROR_OP_LOSE_PF;
    }

    /// <summary>
    /// Restores only a backup with more stages than the save: 6 against 4 replaces it, 4 against 4
    /// does not.
    /// </summary>
    private void RestoreBetterBackup()
    {
        if (!SaveStore.FileExists(SaveStore.BackupPath))
            Log.Warning("如果没有备份，就直接修复修正数据");
        else if (BackupStages() <= Saved.Stages)
            Log.Warning("备份存档没啥用，就直接修正数据");
        else if (RestoreBackup())
            Log.Warning(Restored);
        else
            Log.Error("备份存档恢复失败");
    }

    /// <summary>The backup takes the save's place when it holds just what the mirrors hold.</summary>
    private void RestoreAgreeingBackup(Progress mirrored)
    {
        if (IsUsable(SaveStore.BackupPath) && ReadProgress(SaveStore.BackupPath) == mirrored && RestoreBackup())
            Log.Warning(Restored);
    }

    /// <summary>
    /// An unusable backup counts as 0, below the first stage.
    /// </summary>
    private int BackupStages() => IsUsable(SaveStore.BackupPath) ? ReadProgress(SaveStore.BackupPath).Stages : 0;

    /// <summary>A save that spent diamonds just before a crash holds fewer than its mirrors, and yet is newer.</summary>
    private static bool IsOlderThanMirrors() =>
        SaveStore.Get(nameof(MTag.MirrorWrites), 0) < Preferences.GetInt(nameof(MTag.MirrorWrites));

    /// <summary>
    /// Takes the larger of each count separately: a save of 5 stages and 100 coins with mirrors of
    /// 7 and 80 becomes 7 and 100.
    /// </summary>
    private void RaiseToMirrors() => Saved = Saved.AtLeast(Mirrored);
}
