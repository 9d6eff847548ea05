/*
 * Restarts a running game within the same process and checks what the new start does and what it
 * leaves in memory. Both tests go through Restart, which waits for a new KEntry instance, lets the
 * caller act at that point, waits for the game machine and returns the archive check result. The
 * second test compares the node lists of two restarts and holds the old objects by weak references
 * alone.
 */
using System.Runtime.CompilerServices;
using Plinkora.Data.Checks;
using Plinkora.Playfield;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Launch;

public sealed class RestartTests
{
    [Fact]
    public void Only_the_start_after_an_account_switch_runs_the_restart_check()
    {
        using var game = HeadlessGame.Launch();
        K.ArchiveModule<MArchiveModule>().AddCurrency(5);
        game.Step();

        // The flag is set once for two restarts. A result of 10 to 19 and then one below 10 shows
        // that the first restart used it up.
        MEntry.IsRestart = true;
        var afterSwitch = Restart(game, between: SaveStore.Delete);
        var afterThat = Restart(game);

        Assert.InRange(afterSwitch, 10, 19);
        Assert.InRange(afterThat, MErrorDefine.NO_ERROR, 9);
    }

    [Fact]
    public void A_restart_leaves_nothing_of_the_old_game_behind()
    {
        using var game = HeadlessGame.Launch();
        // The list to compare with comes from a restart, not from the first launch, so both lists
        // describe the same kind of start.
        var nodes = NodesAfterRestart(game);
        var old = UseTheGame(game);

        Assert.Equal(nodes, NodesAfterRestart(game));
        GC.Collect();
        // A collected target gives null, which OfType drops, so a failure names the types that are
        // still alive.
        Assert.Empty(old.Select(part => part.Target?.GetType().Name).OfType<string>());
    }

    /// <summary>A method of its own, so that no local of the test keeps the old objects alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> UseTheGame(HeadlessGame game)
    {
        game.Open<MChallengePanel>();
        game.Open<MDailyPanel>();
        game.Open<MFreeGiftPanel>(new FGPanelArgs(TimeScale: true));
        game.Open<MShopPanel>();
        K.AudioModule().Play(Sounds.Click);
        object?[] parts =
        [
            KEntry.instance,
            GamingScene.Current,
            MM.Archive(),
            MM.MAdModule(),
            MM.MFBModule(),
            MM.MTaskModule(),
            K.LoadModule(),
            K.SheetData<TextSheetData>(),
            .. K.PoolModule().allLogicList,
            .. K.UIModule().allLogicList,
        ];
        return [.. parts.Select(part => new WeakReference(part))];
    }

    private static List<string> NodesAfterRestart(HeadlessGame game)
    {
        Restart(game);
        game.StepSeconds(1);
        return [.. Scene.AllNodes.Select(KTools.GetHierarchyInfo).Order(StringComparer.Ordinal)];
    }

    private static int Restart(HeadlessGame game, Action? between = null)
    {
        var old = KEntry.instance;
        KLaunchManager.instance!.ReStart(saveArchive: false);
        // A null instance also differs from the old one and ends this wait, which is why the
        // second wait asks for an entry that exists and has its game machine.
        game.StepUntil(() => KEntry.instance != old);
        between?.Invoke();
        game.StepUntil(() => KEntry.instance is { gameMachine: not null } entry && entry != old);
        var result = ((MEntry)KEntry.instance!).ArchiveCheckResult;
        game.FinishLaunch();
        return result;
    }
}
