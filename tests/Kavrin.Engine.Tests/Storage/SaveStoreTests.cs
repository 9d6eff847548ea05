/*
 * Drives SaveStore and Preferences through headless hosts and checks what a later run finds on
 * disk after normal saves, interrupted writes, a lost folder and damage. The constructor starts a
 * host whose file operations go through FaultyFiles, and NextRun starts another over the same
 * folder without faults, in the role of the next launch. The stores are static, so what is
 * asserted after NextRun is what the new host loaded. Tests that need values on disk step the
 * host, take away its focus or call a store method that writes at once.
 */
namespace Kavrin.Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// ChangesLeft lets that many file changes through before further ones fail.
    /// </summary>
    private readonly FaultyFiles _files = new();
    private readonly HeadlessHost _host;
    /// <summary>
    /// Kept so that NextRun reopens this folder whatever App.DataPath says by then.
    /// </summary>
    private readonly string _folder;

    public SaveStoreTests()
    {
        _host = new(new() { Customize = devices => devices with { Files = _files } });
        _folder = App.DataPath;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_type_comes_back_in_the_next_run_as_it_was_when_stored()
    {
        var moment = new DateTime(2026, 3, 29, 2, 30, 0, DateTimeKind.Utc);
        int[] numbers = [1, -2];
        SaveStore.Set("flag", true);
        SaveStore.Set("text", "进度");
        SaveStore.Set("moment", moment);
        SaveStore.Set("numbers", numbers);
        SaveStore.Set("stock", new Dictionary<int, int> { [7] = 3 });
        SaveStore.Set("tasks", new Dictionary<string, int[]> { ["1"] = numbers });
        Preferences.SetFloat("volume", 0.25f);
        // The array is changed after it was stored, so the next run reads 1 and not 99 only if Set
        // took the values at the time of the call.
        numbers[0] = 99;
        // No frame is stepped in this test, so losing the focus has to be enough to put the values
        // on disk.
        _host.Engine.SetFocus(false);

        using var next = NextRun();
        Assert.True(SaveStore.Get("flag", false));
        Assert.Equal("进度", SaveStore.Get("text", ""));
        // DateTime equality ignores the Kind. ToBinary includes it, so a moment that came back
        // without its UTC mark would fail here.
        Assert.Equal(moment.ToBinary(), SaveStore.Get("moment", DateTime.MinValue).ToBinary());
        Assert.Equal([1, -2], SaveStore.Get<int[]>("numbers", []));
        Assert.Equal(3, SaveStore.Get<Dictionary<int, int>>("stock", [])[7]);
        Assert.Equal([1, -2], SaveStore.Get<Dictionary<string, int[]>>("tasks", [])["1"]);
        Assert.Equal(5, SaveStore.Get("absent", 5));
        Assert.Throws<InvalidDataException>(() => SaveStore.Get("text", 0));
        // Asked for the wrong type, Preferences returns the fallback of 6, where SaveStore throws.
        Assert.Equal((0.25f, 6), (Preferences.GetFloat("volume"), Preferences.GetInt("volume", 6)));
    }

    /// <summary>
    /// The save takes effect with the second file change and the preferences with the fourth. After
    /// 0 or 1 changes both still say 500, after 2 or 3 the save says 200 while the mirror lags at
    /// 500, and after 4 both say 200. Writing the preferences first would let the mirror run ahead.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 500)]
    [InlineData(1, 500, 500)]
    [InlineData(2, 200, 500)]
    [InlineData(3, 200, 500)]
    [InlineData(4, 200, 200)]
    public void A_power_cut_at_any_file_operation_keeps_a_purchase_whole_and_the_mirror_never_ahead(
        int operations,
        int savedCoins,
        int mirroredCoins
    )
    {
        SaveState(coins: 500, owned: false);
        _files.ChangesLeft = operations;
        SaveState(coins: 200, owned: true);

        using var next = NextRun();
        // Coins of 200 and ownership were set in one frame, so one without the other would be half
        // a purchase.
        Assert.Equal((savedCoins, savedCoins == 200), (SaveStore.Get("coins", 0), SaveStore.Get("owned", false)));
        Assert.Equal(mirroredCoins, Preferences.GetInt("coins"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_tried_again_until_the_disk_has_room()
    {
        _files.ChangesLeft = 0;
        SaveState(coins: 200, owned: true);
        _host.StepSeconds(3);
        Assert.Single(_host.Log.Errors);
        // At least two failures show that the write was tried again, and at most five that it was
        // not tried on each frame.
        Assert.InRange(_files.Failures, 2, 5);
        Assert.Empty(Directory.GetFiles(_folder, "*.new"));

        _files.ChangesLeft = int.MaxValue;
        // Nothing is set again before this step, so the values that reach the disk are those kept
        // in memory since the failure.
        _host.StepSeconds(1);

        using var next = NextRun();
        Assert.Equal((200, 200), (SaveStore.Get("coins", 0), Preferences.GetInt("coins")));
    }

    /// <summary>
    /// Names the call that has to bring the files back after the folder is deleted.
    /// </summary>
    public enum Saving
    {
        FrameEnd,
        CheckedWrite,

        /// <summary>The write that proves the disk takes the save, with nothing changed since the last.</summary>
        CheckedRewrite,
        Backup,
        Upload,
    }

    /// <summary>
    /// The backup that reappears holds the 500 it was made with, except in the Backup case, which
    /// copies the save after coins became 400. The flag chooses whether the running host made the
    /// backup itself or merely read it from disk.
    /// </summary>
    [Theory]
    [InlineData(Saving.FrameEnd, false, 500)]
    [InlineData(Saving.CheckedWrite, true, 500)]
    [InlineData(Saving.CheckedRewrite, false, 500)]
    [InlineData(Saving.Backup, false, 400)]
    [InlineData(Saving.Upload, true, 500)]
    public void Every_save_after_the_folder_is_lost_writes_all_of_it_again_and_the_next_run_opens_its_secrets(
        Saving saving,
        bool backupMadeThisRun,
        int backupCoins
    )
    {
        SaveState(coins: 500, owned: true);
        SaveStore.Backup();
        SaveStore.Set("token", KeyStore.Protect("token-123"));
        _host.Step();

        // Or a run that only reads them, as a start does whose check keeps a backup that is ahead of the save.
        using var run = backupMadeThisRun ? null : NextRun();
        if (run is not null)
        {
            // These reads make the new run load the backup, the key and the preferences before the
            // folder goes. Afterwards its memory is the one place they can come from.
            Assert.Equal(500, SaveStore.ReadFile(SaveStore.BackupPath).Get("coins", 0));
            Assert.Equal(
                ("token-123", 500),
                (KeyStore.Unprotect(SaveStore.Get("token", "")), Preferences.GetInt("coins"))
            );
        }
        Directory.Delete(_folder, recursive: true);

        // A rewrite has no changed value to prompt it, so TryWrite must notice by itself that the
        // file is gone.
        if (saving != Saving.CheckedRewrite)
            SaveStore.Set("coins", 400);
        switch (saving)
        {
            case Saving.FrameEnd:
                (run ?? _host).Step();
                break;
            case Saving.CheckedWrite or Saving.CheckedRewrite:
                Assert.True(SaveStore.TryWrite());
                break;
            case Saving.Backup:
                SaveStore.Backup();
                break;
            // ReadBytes looks like a plain read, yet the files below must exist after it, so it
            // has to write first.
            case Saving.Upload:
                Assert.NotEmpty(SaveStore.ReadBytes());
                break;
        }
        string[] files = ["save.dat", "save.dat.bak", "preferences.dat", "device.key"];
        Assert.All(files, file => Assert.True(File.Exists(Path.Combine(_folder, file)), file));

        using var next = NextRun();
        Assert.Equal(backupCoins, SaveStore.ReadFile(SaveStore.BackupPath).Get("coins", 0));
        // The token is readable only if the same key was written back; a fresh key would leave it
        // null.
        Assert.Equal(("token-123", 500), (KeyStore.Unprotect(SaveStore.Get("token", "")), Preferences.GetInt("coins")));
    }

    [Fact]
    public void Every_truncation_and_every_change_of_one_byte_is_refused()
    {
        SaveState(coins: 500, owned: true);
        var sound = SaveStore.ReadBytes();
        // Cuts at each length from empty to one byte short. The XOR values 1 to 255 turn a byte
        // into each of its other values, and 0 is left out because it changes nothing.
        for (var place = 0; place < sound.Length; place++)
        {
            Assert.Throws<InvalidDataException>(() => ValueSet.FromBytes(sound[..place]));
            for (var change = 1; change <= byte.MaxValue; change++)
            {
                byte[] damaged = [.. sound];
                damaged[place] ^= (byte)change;
                Assert.Throws<InvalidDataException>(() => ValueSet.FromBytes(damaged));
            }
        }
    }

    [Fact]
    public void A_backup_holds_this_frames_writes_and_is_used_up_by_a_restore()
    {
        Assert.False(SaveStore.RestoreBackup());
        SaveStore.Set("coins", 1);
        // No frame has ended since coins became 1, so Backup must take in values that are still
        // waiting to be written.
        SaveStore.Backup();
        SaveStore.Set("coins", 2);

        Assert.True(SaveStore.RestoreBackup());
        _host.Step();
        Assert.Equal(1, SaveStore.Get("coins", 0));
        Assert.False(SaveStore.FileExists(SaveStore.BackupPath));
    }

    [Fact]
    public void A_damaged_save_is_neither_written_to_nor_backed_up_and_damaged_preferences_start_afresh()
    {
        SaveState(coins: 500, owned: true);
        SaveStore.Backup();
        File.WriteAllText(SaveStore.FilePath, "torn");
        File.WriteAllText(DataFolder.Current.Preferences.Path, "torn");

        using var next = NextRun();
        Assert.Throws<InvalidDataException>(() => SaveStore.Set("coins", 0));
        // Refusing here keeps the good backup of 500 from being replaced by the torn save.
        Assert.Throws<InvalidDataException>(SaveStore.Backup);
        Assert.Equal(500, SaveStore.ReadFile(SaveStore.BackupPath).Get("coins", 0));
        Assert.False(Preferences.Has("coins"));
        Assert.Single(next.Log.Warnings);
    }

    /// <summary>
    /// Starts while the earlier host is still undisposed, so no orderly shutdown can save what that
    /// host had not yet written.
    /// </summary>
    private HeadlessHost NextRun() => new(new() { DataPath = _folder });

    /// <summary>
    /// Sets the three values within one frame. The mirror is set first although the save must reach
    /// the disk first, so the order on disk cannot come from the order of these calls.
    /// </summary>
    private void SaveState(int coins, bool owned)
    {
        Preferences.SetInt("coins", coins);
        SaveStore.Set("coins", coins);
        SaveStore.Set("owned", owned);
        _host.Step();
    }
}
