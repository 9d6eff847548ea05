using Plinkora.Data.Checks;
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

        MEntry.IsRestart = true;
        var afterSwitch = Restart(game, between: SaveStore.Delete);
        var afterThat = Restart(game);

        Assert.InRange(afterSwitch, 10, 19);
        Assert.InRange(afterThat, MErrorDefine.NO_ERROR, 9);
    }

    private static int Restart(HeadlessGame game, Action? between = null)
    {
        var old = KEntry.instance;
        KLaunchManager.instance!.ReStart(saveArchive: false);
        game.StepUntil(() => KEntry.instance != old);
        between?.Invoke();
        game.StepUntil(() => KEntry.instance is { gameMachine: not null } entry && entry != old);
        var result = ((MEntry)KEntry.instance!).ArchiveCheckResult;
        game.FinishLaunch();
        return result;
    }
}
