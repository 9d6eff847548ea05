namespace Plinkora.Data.Checks;

/// <summary>The check after an account switch: the new save sets the mirrors, or gives way to the old one's backup.</summary>
public class MArchiveRestartCheckStrategy(ICoreDataAccess coreData) : IMArchiveDataCheck(coreData)
{
    public override int CheckAndBackupArchiveData()
    {
        if (!SaveStore.Exists())
            Log.Error("从网络上下载存档不存在");
        else if (!IsSaveReadable())
            Log.Error("从网络上下载存档出错");
        else if (Attempt(SaveStore.Backup))
        {
            // Only now: had the backup failed, the old save would come back and need its own mirrors.
            Mirrored = Saved;
            Log.Warning("正常存档");
            return MErrorDefine.NO_ERROR;
        }

        Attempt(() => RestoreBackup());
        EnsureUsableSave();
        return MErrorDefine.ERROR_NET_FORMAT_NO;
    }
}
