namespace Plinkora.Services;

// From the login button to the account's save. Each step is the callback of the one before.
public sealed partial class MFBModule
{
    private Action? LoginSuccessAct;

    /// <param name="onSuccess">Runs when a first login has ended in a binding or in the choice of the server's save.</param>
    public void OnLogin(Action? onSuccess)
    {
        // A second press can reach the button before the waiting panel covers it, or while the comparison of the last
        // login is still loading; a second login would sign the first one out under its binding.
        if (K.UIModule().IsPanelWillOpened<MWaitingPanel>() || K.UIModule().IsPanelWillOpened<MContrastPanel>())
            return;
        LoginSuccessAct = onSuccess;
        if (MM.Archive().IsBound())
        {
            Trace(Log.Info, "OnLogin,打开切换账号界面");
            AskToSwitch();
            return;
        }
        BeginLogin();
        K.UIModule().OpenPanel<MWaitingPanel>();
    }

    private static void StopWaiting() => K.UIModule().ClosePanel<MWaitingPanel>();

    private static void Fail(string? logLine = null)
    {
        if (logLine is not null)
            Trace(Log.Error, logLine);
        StopWaiting();
        Tips.Show(TextKeys.ConnectionFailed);
    }

    private void AskToSwitch() =>
        K.UIModule()
            .OpenPanel<MConfirmPanel>(
                args: new MConfirmArgs(
                    SureChangeAccount,
                    rightAct: null,
                    KTools.GetLanguageText(TextKeys.SwitchAccountTitle),
                    KTools.GetLanguageText(TextKeys.SwitchAccountQuestion),
                    KTools.GetLanguageText(TextKeys.SwitchAccountYes),
                    KTools.GetLanguageText(TextKeys.SwitchAccountNo)
                )
            );

    private void SureChangeAccount()
    {
        K.UIModule().OpenPanel<MWaitingPanel>();
        CancelLogin(WaittingLoginOut);
    }

    private void WaittingLoginOut(bool success)
    {
        if (success)
            MM.Archive().UploadArchive2Cloud(OnUpLoadCallBack);
        else
            Fail();
    }

    private void OnUpLoadCallBack(bool success)
    {
        if (success)
            BeginLogin();
        else
            Fail();
    }

    private void BeginLogin()
    {
        if (Service.IsInitialized)
            RequestLogin(OnFBLogin);
        else
            RequestInit(OnFBInited);
    }

    private void OnFBInited(bool success)
    {
        if (success)
            RequestLogin(OnFBLogin);
        else
            Fail("OnFBInited,关闭等待界面，打开错误提示");
    }

    private void OnFBLogin(bool success)
    {
        if (success)
            RequestAccountInfo(OnGetFBAccountInfo);
        else
            Fail("OnFBLogin,关闭等待界面，打开错误提示");
    }

    private void OnGetFBAccountInfo(bool success)
    {
        if (success)
        {
            OnLoginPlatformSuccess(MFBTAG, userID);
            return;
        }
        MGAEvent.DSLogin("Login", "No");
        Fail("OnGetFBAccountInfo,打开FB登陆失败界面");
    }

    private void OnLoginPlatformSuccess(string platform, string id)
    {
        var archive = MM.Archive();
        if (platform != archive.bind_platform_name || id != archive.bind_platform_id)
        {
            archive.DownloadSpecifyArchive(platform, id, OnArchiveLoadCallBack);
            return;
        }
        StopWaiting();
        Trace(Log.Error, "OnLoginPlatformSuccess, 登陆的是当前绑定的账号,你在逗我吗? 直接无视");
    }
}
