using Plinkora.Data.Checks;
using Plinkora.Screens.Common;

namespace Plinkora.Services;

// What becomes of the save once the server has answered.
public sealed partial class MFBModule
{
    private const string DownloadFailed = "我们的存档服务器网络相关错误，让他再去走登陆………………";

    private static void CloseComparison() => K.UIModule().ClosePanel<MContrastPanel>();

    /// <summary>
    /// The binding outlasts a failed upload, and the next pause or loss of focus tries again; so the player is told of
    /// a binding either way, and only when the server has the save is it said to be there.
    /// </summary>
    private static void OnFirstUpload(bool success)
    {
        StopWaiting();
        Tips.Show(success ? TextKeys.SignedIn : TextKeys.SignedInServerLater, MSpriteAtlasKey.SignedIn);
    }

    /// <summary>
    /// False when the game goes on with the save that it has: a download that cannot be used is shown as the data
    /// error it is, any other refusal with the failure tip.
    /// </summary>
    private static bool RestartOnSaveOf(string platform, string id)
    {
        var archive = MM.Archive();
        archive.ResetTempSaveStageBallsMessage();
        archive.ResetTempStageBlocksMessage();
        var answer = archive.ApplyCloudArchive(platform, id);
        if (answer == SaveSwitch.Restarting)
            return true;
        MEntry.IsRestart = false;
        if (answer == SaveSwitch.Unusable)
        {
            StopWaiting();
            K.UIModule()
                .OpenPanel<MDataErrorPanel>(
                    direct: true,
                    args: new MDataErrorPanel.ErrorCode(MErrorDefine.ERROR_NET_FORMAT_NO)
                );
        }
        else
            Fail();
        return false;
    }

    private void OnArchiveLoadCallBack(string platform, string id, bool success, string archiveName)
    {
        if (!success)
            Fail(DownloadFailed);
        else if (MM.Archive().IsBound())
            SwitchTo(platform, id);
        else
        {
            Trace(Log.Error, "如果服务器有存档，并且本地也有存档，检查主要数据是否相同，提示玩家");
            if (SaveStore.FileExists(archiveName))
                Compare(platform, id, archiveName);
            else
                Bind(platform, id);
        }
    }

    private void SwitchTo(string platform, string id)
    {
        StopWaiting();
        Trace(Log.Error, "说明正在执行账号切换操作，应用存档并且重启游戏");
        MEntry.IsRestart = true;
        if (RestartOnSaveOf(platform, id))
            MM.Archive().SetFBName(userName);
    }

    /// <summary>The player goes on waiting until the server has the save.</summary>
    private void Bind(string platform, string id)
    {
        if (!MM.Archive().BindAccountInfo(platform, id, OnFirstUpload))
        {
            Fail();
            return;
        }
        MM.Archive().SetFBName(userName);
        LoginSuccessAct?.Invoke();
    }

    private void Compare(string platform, string id, string archiveName)
    {
        if (MContrastData.OfFile(archiveName, TakeServerSave) is not { } server)
        {
            KArchiveModule.DiscardDownload(platform, id);
            Fail(DownloadFailed);
            return;
        }
        StopWaiting();
        Trace(Log.Error, "弹出选择界面，让玩家选择使用哪个存档");
        K.UIModule().OpenPanel<MContrastPanel>(args: [server, MContrastData.Of(MM.Archive(), KeepLocalSave)]);

        void KeepLocalSave()
        {
            K.UIModule().OpenPanel<MWaitingPanel>();
            Bind(platform, id);
            CloseComparison();
        }

        void TakeServerSave()
        {
            if (RestartOnSaveOf(platform, id))
                LoginSuccessAct?.Invoke();
            CloseComparison();
        }
    }
}
