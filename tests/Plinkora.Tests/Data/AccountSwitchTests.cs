/*
 * Tests the archive's part in an account switch directly, without panels or a sign-in service.
 * StartAsOldAccount sets up a save bound to "net" and "old" with 900 coins and may lay a download
 * beside it, and ApplyCloudArchive then tries to move to "new". The result tells whether the game
 * restarts, the download is unusable or the disk failed, and the tests check the file, the binding
 * and the download after each.
 */
namespace Plinkora.Tests.Data;

public class AccountSwitchTests : DataTest
{
    /// <summary>
    /// The name is the hash of platform and id joined, so it matches the account "net", "new" used
    /// below.
    /// </summary>
    private static readonly string Download = KTools.CalculateMD5Hash("netnew") + ".tmp";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_of_the_old_account_reaches_the_new_save(bool hasServerSave)
    {
        StartAsOldAccount(hasServerSave ? NewAccountsSave() : null);
        // Held on purpose: after the switch the same object is told to save, upload, update and
        // close, as the ending game would do, and none of it may bring old progress into the new
        // file.
        var old = Archive;
        old.SaveTaskProgress("5", [40, 0, 0]);
        old.SetStageStarsByIndexToJson(1, 3);

        Assert.Equal(SaveSwitch.Restarting, old.ApplyCloudArchive("net", "new"));
        old.SetFBName("Newcomer");
        old.AddCurrency(1);
        old.SaveAll(true);
        old.UploadArchive2Cloud();
        old.DoUpdate();
        old.DoLateUpdate();
        old.DoDestroy();
        Host.Step();

        var saved = SaveStore.ReadFile(SaveStore.FilePath);
        Assert.Equal(
            ["Archive_bind_id", "Archive_bind_platform", "BindFbUserName"],
            saved.Keys.Order(StringComparer.Ordinal)
        );
        Assert.Equal("new", saved.Get("Archive_bind_id", ""));
        // 901 would mean that the coin added after the switch had still been written.
        Assert.Equal(900, Preferences.GetInt("CoinsNumber"));
        Assert.False(SaveStore.FileExists(Download));
        Assert.DoesNotContain(Host.Log.Infos, line => line.StartsWith("开始上传存档"));
    }

    [Fact]
    public void A_replacement_that_fails_leaves_the_old_save_in_use()
    {
        StartAsOldAccount(NewAccountsSave());
        // From here the disk accepts no change, so the replacement fails and the 900 coins must
        // still be read from the file.
        Disk.ChangesLeft = 0;

        Assert.Equal(SaveSwitch.Failed, Archive.ApplyCloudArchive("net", "new"));

        Assert.Equal(900, SaveStore.ReadFile(SaveStore.FilePath).Get("CoinsNumber", 0));
    }

    [Fact]
    public void A_damaged_download_is_refused_and_leaves_the_save_and_the_binding_as_they_were()
    {
        StartAsOldAccount([1, 2, 3]);
        var save = SaveStore.ReadBytes();

        Assert.Equal(SaveSwitch.Unusable, Archive.ApplyCloudArchive("net", "new"));

        Assert.Equal(save, SaveStore.ReadBytes());
        Assert.False(SaveStore.FileExists(Download));
        // A refused switch leaves the archive in use, so a later change must still take effect.
        Archive.SetFBName("Still old");
        Assert.Equal(("old", "Still old"), (Archive.bind_platform_id, Archive.GetFBName()));
    }

    [Fact]
    public void A_download_that_the_disk_keeps_does_not_hold_up_binding_the_save()
    {
        Start();
        Archive.ReadAll();
        Host.Step(100);
        // Written before the path is locked, or this write would be refused as well.
        SaveStore.WriteFile(Download, [1, 2, 3]);
        Disk.ReadOnly.Add(Path.Combine(App.DataPath, Download));

        Assert.True(Archive.BindAccountInfo("net", "new"));

        Assert.Equal(("net", "new"), (Archive.bind_platform_name, Archive.bind_platform_id));
        Assert.Contains(Host.Log.Warnings, line => line.StartsWith("A downloaded save could not be removed."));
    }

    /// <summary>
    /// Runs as an argument, before StartAsOldAccount, which afterwards sets its own binding to
    /// "old".
    /// </summary>
    private byte[] NewAccountsSave()
    {
        PowerOn();
        SaveStore.Set("Archive_bind_platform", "net");
        SaveStore.Set("Archive_bind_id", "new");
        return SaveStore.ReadBytes();
    }

    private void StartAsOldAccount(byte[]? downloaded)
    {
        Start();
        // Without logging, the check that no upload was announced would prove nothing.
        K.logEnable = true;
        Node.Spawn("Launcher").Add<KLaunchManager>();
        (Archive.bind_platform_name, Archive.bind_platform_id) = ("net", "old");
        Archive.AddCurrency(900);
        Archive.GetTaskProgress("5", [0, 0, 0]);
        Archive.ReadAll();
        Host.Step(100);
        Archive.SaveAll(true);
        if (downloaded is not null)
            SaveStore.WriteFile(Download, downloaded);
    }
}
