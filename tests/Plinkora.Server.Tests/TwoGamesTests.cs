/*
 * Runs headless games against one loopback server and checks that an account's save travels
 * between computers without loss. Each test starts the server first, and LaunchOn then writes its
 * address into a game's settings before that game starts. Sign-ins go through the AccountTest
 * helpers, which reduce a save to a Standing, so two saves can be compared as one value. The two
 * tests that take a Fault switch it on only once the saves are in place, and then compare the
 * server's store with what it held just before.
 */
using Plinkora.LocalServices;
using Plinkora.LocalServices.SignIn;
using Plinkora.Screens.Account;
using Plinkora.Tests.Accounts;
using Plinkora.Tools.Driving;

namespace Plinkora.Server.Tests;

/// <summary>Games with data folders of their own, and the real server between them.</summary>
public sealed class TwoGamesTests : AccountTest
{
    public static TheoryData<Fault> Faults => [Fault.Down, Fault.Answers500, Fault.CutsConnection];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Two_games_compare_keep_either_save_and_switch_away_and_back(bool keepServerSave)
    {
        // Declared before the games, so it is disposed after them: using declarations are undone
        // in reverse order, and a closing game still finds its server.
        await using var server = await new LoopbackServer(Folder("server")).Start();
        using var desk = LaunchOn(server, "desk");
        var deskSave = Bind(desk, 9, First);
        using var laptop = LaunchOn(server, "laptop");
        var laptopSave = Advance(laptop, 4);

        laptop.SignIn(First);
        // The comparison opens because First already has the desk's save on the server while the
        // laptop holds an unbound one. The back key must not close it: the same view is read and
        // tapped below.
        var view = laptop.WaitFor<MContrastPanel, MContrastPanelView>();
        laptop.PressBack();
        laptop.StepSeconds(0.5);
        AssertShows(deskSave, view.levelcloud_text, view.starclound_text, view.skinclound_text, view.gemcloud_text);
        AssertShows(laptopSave, view.levellocal_text, view.starlocal_text, view.skinlocal_text, view.gemlocal_text);

        // The left button takes the server's save, which means a restart into it. The right one
        // keeps the laptop's save, which needs only the tip.
        laptop.Tap(keepServerSave ? view.left_button : view.right_button);
        if (keepServerSave)
            laptop.FinishRestart();
        else
            ExpectTip(laptop, TextKeys.SignedIn);
        // The desk's standing already carries its owner from Bind. The laptop's was taken before
        // the sign-in with an empty id and name, so the owner has to be added.
        var kept = keepServerSave ? deskSave : laptopSave.OwnedBy(First);
        Assert.Equal(kept, StandingOf(laptop));
        Assert.Contains("design Login:Login:Yes", laptop.Events);

        // Second has nothing on the server yet, so the switch ends in a new save that differs from
        // Fresh only by its owner.
        Assert.Equal(Standing.Fresh.OwnedBy(Second), Switch(laptop, Second));
        var secondSave = Advance(laptop, 2);
        Assert.Equal(kept, Switch(laptop, First));
        Assert.Equal(secondSave, Switch(desk, Second));
        // Holds for both choices. Even when the laptop's level 4 save went to First, the desk's
        // own level 9 save comes back, because leaving First a line earlier stored it again.
        Assert.Equal(deskSave, Switch(desk, First));
        // The accounts folder is where a game without a server keeps its accounts, so its absence
        // shows that the desk used the server alone.
        Assert.False(Directory.Exists(Path.Combine(Folder("desk"), LocalServiceSet.AccountsFolder)));
    }

    /// <summary>
    /// Catches three games at different steps of signing in. The first fails before a profile is
    /// picked, the second after its dialog is already open, and the third while binding a save that
    /// has no owner.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_failing_server_gives_the_tip_at_every_step_and_leaves_all_saves_whole(Fault fault)
    {
        await using var server = await new LoopbackServer(Folder("server")).Start();
        using var uploading = LaunchOn(server, "uploading");
        Bind(uploading, 9, First);
        // The progress from 9 to 12 is made after the binding, so this game has something the
        // server lacks when the fault begins.
        var uploadingSave = Advance(uploading, 12);
        using var switching = LaunchOn(server, "switching");
        var switchingSave = Bind(switching, 6, Second);
        switching.BeginSignIn();
        // The dialog must be open before the fault starts. Otherwise this game would fail at the
        // same early step as the first one.
        switching.WaitForOverlay<SignInDialog>();
        using var binding = LaunchOn(server, "binding");
        var bindingSave = Advance(binding, 4);
        var stored = server.Stored;
        await server.Suffer(fault);

        uploading.BeginSignIn();
        switching.PickProfile(First);
        binding.SignIn(First);

        foreach (
            var (game, save) in new[] { (uploading, uploadingSave), (switching, switchingSave), (binding, bindingSave) }
        )
        {
            ExpectTip(game, TextKeys.ConnectionFailed);
            // StandingOf also makes this game the current one, which the static SaveStore on the
            // next line depends on to read the right folder.
            Assert.Equal(save, StandingOf(game));
            Assert.Equal(save.Level, SaveStore.ReadFile(SaveStore.FilePath).Get(nameof(MTag.UnlockStageCount), 0));
        }
        Assert.Equal(stored, server.Stored);
    }

    /// <summary>
    /// SparesDownloads lets the game still learn whether a save exists, so only the upload fails.
    /// With int.MaxValue busy answers the server stays busy for as long as the game keeps asking.
    /// </summary>
    [Theory]
    [InlineData(Fault.Answers500, 0, false)]
    [InlineData(Fault.RedirectsToAPage, 0, false)]
    [InlineData(Fault.CutsConnection, 0, true)]
    [InlineData(Fault.None, int.MaxValue, false)]
    [InlineData(Fault.None, int.MaxValue, true)]
    public async Task A_first_binding_whose_upload_fails_says_it_is_bound_and_the_save_reaches_the_server_later(
        Fault fault,
        int busyAnswers,
        bool hasServerSave
    )
    {
        await using var server = await new LoopbackServer(Folder("server")) { SparesDownloads = true }.Start();
        if (hasServerSave)
        {
            using var desk = LaunchOn(server, "desk");
            Bind(desk, 9, First);
        }
        using var laptop = LaunchOn(server, "laptop");
        var save = Advance(laptop, 4);
        var stored = server.Stored;
        await server.Suffer(fault);
        server.BusyAnswers = busyAnswers;

        laptop.SignIn(First);
        if (hasServerSave)
            laptop.Tap(laptop.WaitFor<MContrastPanel, MContrastPanelView>().right_button);

        ExpectTip(laptop, TextKeys.SignedInServerLater);
        Assert.Equal(save.OwnedBy(First), StandingOf(laptop));
        Assert.Equal(
            KTools.GetLanguageText(TextKeys.SwitchAccount),
            laptop.WaitFor<MPlayerPanel, MPlayerPanelView>().login_text.Text
        );
        // The binding is made here although the server's store has not changed, so the save on
        // this computer is the only one with the new progress.
        Assert.Equal(stored, server.Stored);

        server.BusyAnswers = 0;
        await server.Suffer(Fault.None);
        // Losing focus makes the game try the upload again. Two steps later the server's file must
        // equal the local save byte for byte.
        laptop.Engine.SetFocus(false);
        laptop.Step(2);
        Assert.Equal(SaveStore.ReadBytes(), File.ReadAllBytes(Path.Combine(Folder("server"), ServerPathOf(First))));
    }

    [Fact]
    public async Task A_busy_server_is_asked_again_when_it_says_and_the_binding_ends_in_success()
    {
        await using var server = await new LoopbackServer(Folder("server")) { BusyAnswers = 3 }.Start();
        using var laptop = LaunchOn(server, "laptop");

        // Bind waits for the plain success tip, so a game that gave up and promised a later upload
        // would already fail here. The counter at 0 then shows that the three busy answers were
        // used up.
        var save = Bind(laptop, 4, First);

        Assert.Equal(save, StandingOf(laptop));
        Assert.Equal(0, server.BusyAnswers);
        Assert.Equal(SaveStore.ReadBytes(), File.ReadAllBytes(Path.Combine(Folder("server"), ServerPathOf(First))));
    }

    /// <summary>
    /// Labels must come in the order level, stars, skins, diamonds. The lists are compared whole,
    /// so a missing label fails too.
    /// </summary>
    private static void AssertShows(Standing save, params Label[] column) =>
        Assert.Equal(
            [$"{save.Level}", $"{save.Stars}", $"{save.Skins}", $"{save.Diamonds}"],
            column.Select(label => label.Text)
        );

    /// <summary>
    /// The settings file has to be there before Launch. In the raw string, doubled braces insert a
    /// value and single ones are JSON.
    /// </summary>
    private HeadlessGame LaunchOn(LoopbackServer server, string computer)
    {
        File.WriteAllText(
            Path.Combine(Folder(computer), Settings.FileName),
            $$"""{ "{{KArchiveModule.ServerSetting}}": "{{server.Address}}" }"""
        );
        return Launch(computer);
    }
}
