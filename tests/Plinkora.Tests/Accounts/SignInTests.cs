/*
 * Drives sign-in, binding and account switching in a game that has no server and keeps its
 * accounts in a folder beside its save. StoredSaveOf finds an account's file there, and
 * StoreServerSave plants one, so a test decides what the game will download. The switch tests
 * compare KEntry.instance before and after: the same object means that no restart took place, a
 * new one that the game started over. FaultyFiles and PowerCuts replace the disk to refuse writes
 * or to record the states between them. The remaining tests cover presses at awkward moments and
 * the numbers shown on the panels.
 */
using System.Text;
using Plinkora.LocalServices;
using Plinkora.LocalServices.SignIn;
using Plinkora.Screens.Account;
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Services;

namespace Plinkora.Tests.Accounts;

/// <summary>Accounts with no server set up.</summary>
public sealed class SignInTests : AccountTest
{
    [Fact]
    public void A_first_login_binds_and_uploads_the_save_and_its_token_is_nowhere_in_the_clear()
    {
        using var game = Launch();
        (K.logEnable, Log.Threshold) = (true, LogLevel.Info);

        Assert.Equal(Bind(game, 5, First), StandingOf(game));

        var token = MFBModule.Service.AccessToken!.Reveal();
        Assert.Equal(token, MM.Archive().GetOstrelFBToken());
        var player = game.WaitFor<MPlayerPanel, MPlayerPanelView>();
        Assert.Equal(
            (First.Name, Color.FromBytes(86, 118, 202)),
            (player.player_text.Text, player.login_button.Image!.Color)
        );
        // The default of 0 makes a missing key fail, so this proves that the upload holds the
        // level.
        Assert.Equal(5, SaveStore.ReadFile(StoredSaveOf(First)).Get(nameof(MTag.UnlockStageCount), 0));
        Assert.Contains("design Login:Login:Yes", game.Events);
        // Shows that the log, opened to Info above, did record the step that handles the token.
        // Without this line the next check could pass merely because nothing was logged.
        Assert.Contains(game.Log.Infos, line => line.Contains("key access_token"));
        Assert.DoesNotContain(game.Log.Infos.Concat(game.Log.Problems), line => line.Contains(token));
        Assert.DoesNotContain(game.Events, line => line.Contains(token));
        Assert.DoesNotContain(token, Encoding.UTF8.GetString(SaveStore.ReadBytes()));
    }

    /// <summary>
    /// Tries three ways out of a sign-in while already bound: declining the question, closing the
    /// dialog, and choosing the same account again. Only closing the dialog brings a tip, and none
    /// may restart the game or alter the save.
    /// </summary>
    [Fact]
    public void Declining_cancelling_and_picking_the_bound_profile_change_nothing()
    {
        using var game = Launch();
        var standing = Bind(game, 5, First);
        var entry = KEntry.instance;

        game.Tap(game.OpenPlayerPanel().login_button);
        game.Tap(game.WaitFor<MConfirmPanel, MConfirmPanelView>().right_button);
        game.StepSeconds(1);
        // Declining must come before the logout, so the service is still logged in.
        Assert.True(MFBModule.Service.IsLoggedIn);

        game.BeginSignIn();
        game.WaitForOverlay<SignInDialog>();
        game.PressBack();
        ExpectTip(game, TextKeys.ConnectionFailed);

        game.SignIn(First);
        game.StepSeconds(1);
        Assert.False(game.IsOpen<MWaitingPanel>() || game.IsOpen<MCommonTipsPanel>());
        Assert.Same(entry, KEntry.instance);
        Assert.Equal(standing, StandingOf(game));
    }

    [Theory]
    [InlineData(ServerSave.Garbage)]
    [InlineData(ServerSave.UncountableStars)]
    public void An_unreadable_save_fails_a_first_binding_and_cancelling_the_next_try_does_not_sign_in(ServerSave kind)
    {
        // Built before the game under test starts, because ImpossibleSave runs a game of its own
        // and closes it again.
        var server = kind == ServerSave.Garbage ? [1, 2, 3] : ImpossibleSave(kind);
        using var game = Launch();
        var standing = Advance(game, 5);
        StoreServerSave(First, server);

        game.SignIn(First);
        ExpectTip(game, TextKeys.ConnectionFailed);
        // A save that cannot be read must not be overwritten by the local one, or the account's
        // progress would be lost for good.
        Assert.Equal(server, File.ReadAllBytes(StoredSaveOf(First)));
        Assert.Empty(Directory.GetFiles(App.DataPath, "*.tmp*"));

        // With the bad file gone, a login left over from the failed try could now bind without
        // trouble. The unchanged standing, with its empty id, shows that cancelling really ends
        // the attempt.
        File.Delete(StoredSaveOf(First));
        game.SignIn(null);
        ExpectTip(game, TextKeys.ConnectionFailed);
        Assert.Equal(standing, StandingOf(game));
    }

    public enum ServerSave
    {
        Garbage,
        /// <summary>
        /// ImpossibleSave writes 50,000 unlocked levels for this case.
        /// </summary>
        ImpossibleLevels,
        /// <summary>
        /// ImpossibleSave stores the coins as the text "2e9", under a key that otherwise holds an
        /// int.
        /// </summary>
        ImpossibleDiamonds,

        /// <summary>Stars on its open levels that add up past the largest int.</summary>
        UncountableStars,
    }

    [Theory]
    [InlineData(ServerSave.Garbage)]
    [InlineData(ServerSave.ImpossibleLevels)]
    [InlineData(ServerSave.ImpossibleDiamonds)]
    public void A_switch_to_a_save_that_cannot_be_used_is_refused_with_the_save_here_and_its_backup_untouched(
        ServerSave kind
    )
    {
        var server = kind == ServerSave.Garbage ? [1, 2, 3] : ImpossibleSave(kind);
        // The first game must be closed before the second starts, as both use the folder
        // "computer".
        using (var first = Launch())
        {
            Bind(first, 7, First);
            first.Engine.Quit();
        }
        StoreServerSave(Second, server);

        // The start makes the backup.
        var disk = new FaultyFiles();
        using var game = Launch(customize: devices => devices with { Files = disk });
        // Taken after the start, when the backup exists, and before the sign-in, so the checks
        // below compare against the state just before the switch.
        var (entry, standing, files) = (KEntry.instance, StandingOf(game), SaveFiles());

        game.SignIn(Second);
        game.WaitFor<MDataErrorPanel>();

        Assert.Same(entry, KEntry.instance);
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text == KTools.GetLanguageText(300005));
        Assert.Equal(standing, StandingOf(game));
        Assert.Equal(files, SaveFiles());
        // The download is read exactly once: the bytes that were checked are not fetched from the
        // disk a second time.
        Assert.Single(disk.Reads, DownloadOf(Second).Equals);
        Assert.False(File.Exists(DownloadOf(Second)));
    }

    [Fact]
    public void A_switch_that_the_disk_refuses_ends_in_the_failure_tip_and_leaves_no_download()
    {
        var disk = new FaultyFiles();
        using var game = Launch(customize: devices => devices with { Files = disk });
        // Binding Second and then moving to First leaves a usable save of Second in the store, so
        // the only thing that can stop the switch back is the disk.
        Bind(game, 3, Second);
        Switch(game, First);
        var standing = Advance(game, 5);
        var entry = KEntry.instance;
        // Only the save itself is locked. The download can still be written, and the switch fails
        // at the moment of replacing the save.
        disk.ReadOnly.Add(SaveStore.FilePath);

        game.SignIn(Second);
        ExpectTip(game, TextKeys.ConnectionFailed);

        Assert.Same(entry, KEntry.instance);
        Assert.Contains(game.Log.Errors, line => line.StartsWith("The save could not be replaced"));
        disk.ReadOnly.Clear();
        Assert.Equal(standing, StandingOf(game));
        Assert.False(File.Exists(DownloadOf(Second)));
    }

    /// <summary>Where the game keeps the account's downloaded save until it is used.</summary>
    private static string DownloadOf(Profile profile) =>
        Path.Combine(App.DataPath, KTools.CalculateMD5Hash(MFBModule.MFBTAG + profile.Id) + ".tmp");

    /// <summary>The save and its backup as the disk holds them.</summary>
    private string[] SaveFiles() =>
        [
            .. new[] { "save.dat", "save.dat.bak" }.Select(file =>
                Convert.ToBase64String(File.ReadAllBytes(Path.Combine(Folder("computer"), file)))
            ),
        ];

    /// <summary>A save that reads, and holds what no game could have written.</summary>
    private byte[] ImpossibleSave(ServerSave kind)
    {
        // Writes straight to SaveStore, since the archive's own setters refuse some senseless
        // values. The bytes are read before the using closes this game.
        using var elsewhere = Launch("elsewhere");
        if (kind == ServerSave.ImpossibleLevels)
            SaveStore.Set(nameof(MTag.UnlockStageCount), 50_000);
        else if (kind == ServerSave.UncountableStars)
        {
            // Three open levels bring the stars at index 1 and 2 into the sum: 2147483647 + 1 is
            // one more than an int can hold.
            SaveStore.Set(nameof(MTag.UnlockStageCount), 3);
            SaveStore.Set(
                nameof(MTag.StageAllMessageJson),
                "{\"LevelScore\":[],\"LevelStars\":[0,2147483647,1],\"LevelCount\":[]}"
            );
        }
        else
            SaveStore.Set(nameof(MTag.CoinsNumber), "2e9");
        return SaveStore.ReadBytes();
    }

    /// <summary>
    /// Replays a switch from each state that PowerCuts copied. A game started on a copy must show
    /// either the whole old account or the whole new one, and both must turn up, so the copies are
    /// known to span the change.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_power_cut_anywhere_in_a_switch_leaves_one_account_whole(bool hasServerSave)
    {
        var cuts = new PowerCuts(Folder("computer"), Folder("cuts"));
        using var game = Launch(customize: devices => devices with { Files = cuts });
        var coming = Standing.Fresh.OwnedBy(Second);
        if (hasServerSave)
        {
            coming = Bind(game, 3, Second);
            Switch(game, First);
        }
        var leaving = hasServerSave ? Advance(game, 9) : Bind(game, 9, First);

        game.SignIn(Second);
        // Recording starts after the setup, whose own writes would otherwise add copies of earlier
        // standings.
        cuts.IsRecording = true;
        // Wait first for the old entry to go. The second condition alone would be met at once by
        // the game that is about to end.
        game.StepUntil(() => KEntry.instance is null);
        game.StepUntil(() => KEntry.instance?.gameMachine is not null);

        HashSet<Standing> found = [];
        foreach (var folder in cuts.Folders)
        {
            // Each copy is started as a computer of its own. The player panel is opened first, as
            // Switch does, so the gifts are counted in both standings.
            using var next = Launch(folder);
            next.OpenPlayerPanel();
            found.Add(StandingOf(next));
        }
        Assert.Equal([leaving, coming], found);
    }

    /// <summary>
    /// Pausing is a moment at which a game may save or upload, so it is forced in each frame while
    /// two accounts change places. Switching there and back afterwards also reads both stored
    /// saves.
    /// </summary>
    [Fact]
    public void Leaving_the_game_in_every_frame_of_a_switch_mixes_nothing_here_or_on_the_server()
    {
        using var game = Launch();
        var coming = Bind(game, 3, Second);
        Switch(game, First);
        var leaving = Advance(game, 9);
        var oldEntry = KEntry.instance;

        game.SignIn(Second);
        game.StepUntil(() =>
        {
            game.Engine.SetPaused(true);
            game.Engine.SetPaused(false);
            // The comparison with the old entry is needed because the old game also has a game
            // machine during the first frames.
            return KEntry.instance is { gameMachine: not null } entry && entry != oldEntry && game.IsOpen<MHomePanel>();
        });

        game.OpenPlayerPanel();
        Assert.Equal(coming, StandingOf(game));
        Assert.Equal(leaving, Switch(game, First));
        Assert.Equal(coming, Switch(game, Second));
    }

    /// <summary>
    /// The press lands on the login button before the comparison opens and is released after it, so
    /// the button's click arrives when a login is no longer allowed.
    /// </summary>
    [Fact]
    public void No_second_login_begins_while_the_comparison_is_on_its_way()
    {
        using var game = Launch();
        var player = game.OpenPlayerPanel();
        game.Press(PointerRouter.ScreenPositionOf(player.login_button));
        var save = new MContrastData(1, 0, 1, 0, null);
        K.UIModule().OpenPanel<MContrastPanel>(args: [save, save]);

        game.Release();
        game.WaitFor<MContrastPanel>();

        Assert.False(game.IsOverlayShowing || K.UIModule().IsPanelWillOpened<MWaitingPanel>());
    }

    [Fact]
    public void A_press_that_beats_the_waiting_panel_to_the_button_begins_no_second_login()
    {
        using var game = Launch();
        // The screen position is kept rather than the button, so the second tap hits that spot
        // whatever lies over it by then.
        var button = PointerRouter.ScreenPositionOf(game.OpenPlayerPanel().login_button);
        game.Tap(button);
        game.PickProfile(First);
        game.Tap(button);

        game.StepSeconds(2);

        Assert.False(game.IsOverlayShowing);
        Assert.Equal(First.Id, MM.Archive().bind_platform_id);
        // Equal tokens show that no second login replaced the first one. The check after it rules
        // out that both are merely empty.
        Assert.Equal(MFBModule.Service.AccessToken?.Reveal(), MM.Archive().GetOstrelFBToken());
        Assert.NotEmpty(MM.Archive().GetOstrelFBToken());
    }

    [Fact]
    public void The_player_panel_counts_no_level_beyond_the_last_and_closes_on_the_back_key()
    {
        using var game = Launch();
        var levels = MM.MDataAssetModule().levelInfoDataList.Count;
        // One more than the last level is the state after winning it. With 100 levels, 101 would
        // be stored and 100/100 shown, and the 9 stars would read 9/300.
        MM.Archive().UnlockedStageCount = levels + 1;
        MM.Archive().AddTempAllStarsCount(9);

        var view = game.OpenPlayerPanel();

        Assert.Equal(
            [$"{Standing.Fresh.Diamonds}", $"{levels}/{levels}", $"9/{3 * levels}", "1/24"],
            new[] { view.msg11_text, view.msg21_text, view.msg31_text, view.msg41_text }.Select(label => label.Text)
        );
        game.PressBack();
        game.WaitUntilClosed<MPlayerPanel>();
        Assert.Contains("design Login:Close", game.Events);
    }

    [Fact]
    public void The_comparison_counts_no_level_beyond_the_last_on_either_side()
    {
        using var game = Launch();
        var levels = MM.MDataAssetModule().levelInfoDataList.Count;
        Advance(game, levels + 1);
        // The game's own save also serves as the server's, so both columns start from the same
        // number beyond the last level.
        StoreServerSave(First, SaveStore.ReadBytes());

        game.SignIn(First);
        var view = game.WaitFor<MContrastPanel, MContrastPanelView>();

        Assert.Equal(
            [$"{levels}", $"{levels}"],
            new[] { view.levelcloud_text, view.levellocal_text }.Select(label => label.Text)
        );
    }

    private string StoredSaveOf(Profile profile) =>
        Path.Combine(Folder("computer"), LocalServiceSet.AccountsFolder, ServerPathOf(profile));

    private void StoreServerSave(Profile profile, byte[] save)
    {
        // The account has never uploaded anything, and WriteAllBytes does not create folders.
        Directory.CreateDirectory(Path.GetDirectoryName(StoredSaveOf(profile))!);
        File.WriteAllBytes(StoredSaveOf(profile), save);
    }

    /// <summary>The real disk, which copies the save and the preferences whenever one of their files is replaced.</summary>
    private sealed class PowerCuts(string data, string copies) : IFiles
    {
        private readonly DiskFiles _disk = new(flushToDisk: false);

        public bool IsRecording { get; set; }

        /// <summary>Each copy, as the name of a computer.</summary>
        public List<string> Folders { get; } = [];

        public bool Exists(string path) => _disk.Exists(path);

        public string[] List(string folder) => _disk.List(folder);

        public byte[] Read(string path, int mostBytes) => _disk.Read(path, mostBytes);

        public void Write(string path, byte[] bytes) => _disk.Write(path, bytes);

        public void Delete(string path) => _disk.Delete(path);

        public void Move(string from, string to)
        {
            _disk.Move(from, to);
            // Only a move straight into the data folder counts, so replacing an account's file in
            // its subfolder makes no copy. The copy follows the move and shows what a cut right
            // after it would leave.
            if (!IsRecording || Path.GetDirectoryName(to) != data)
                return;
            var copy = Directory.CreateDirectory(Path.Combine(copies, $"{Folders.Count}"));
            // The pattern takes save.dat and its backup, but not a download, which is named by its
            // hash and ends in .tmp.
            foreach (var file in new DirectoryInfo(data).GetFiles("*.dat*"))
                file.CopyTo(Path.Combine(copy.FullName, file.Name));
            // The name is relative to the test's root, for example "cuts/0", because Launch passes
            // it to Folder. Adding it last also makes the count the next copy's number.
            Folders.Add(Path.Combine(copy.Parent!.Name, copy.Name));
        }
    }
}
