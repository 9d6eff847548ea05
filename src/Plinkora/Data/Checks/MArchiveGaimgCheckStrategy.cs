namespace Plinkora.Data.Checks;

/// <summary>The check at the end of every level: backs up the save as it stands on the disk.</summary>
public class MArchiveGaimgCheckStrategy(ICoreDataAccess coreData) : IMArchiveDataCheck(coreData)
{
    public override int CheckAndBackupArchiveData()
    {
        if (!SaveStore.Exists())
        {
            Log.Error("文件不存在，提示玩家");
            return MErrorDefine.ERROR_BP_NOFILE;
        }
        if (!Attempt(() => Require(SaveStore.ReadFile(SaveStore.FilePath)), "Error,"))
        {
            Log.Error("无法读取文件，提示玩家");
            return MErrorDefine.ERROR_BP_ARCHIVE_READ;
        }
        var isMade = false;
        if (!Attempt(() => isMade = BackUp(), "无法备份游戏。"))
            return MErrorDefine.ERROR_BP_IO;
        if (isMade)
            Log.Info("备份成功");
        return MErrorDefine.NO_ERROR;
    }
}
