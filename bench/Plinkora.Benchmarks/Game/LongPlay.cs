using System.Diagnostics;
using Kavrin.Engine.Sdl;
using Plinkora.Data;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Autoplay;
using Plinkora.Tools.Autoplay.Model;

namespace Plinkora.Benchmarks.Game;

/// <summary>Level after level by pointer, with a look round the menus between them, and every frame drawn.</summary>
internal sealed class LongPlay(HeadlessGame game, PracticeField practice)
{
    private const int MostMegabytes = 300;

    /// <summary>
    /// A window drawn in software, as on a virtual display, adds about 150 MB that are the driver's: some 60 MB of its
    /// own code and compiler, a copy of every texture in use (45 MB of atlases, which a graphics card would hold in
    /// memory of its own), and its threads' working memory.
    /// </summary>
    private const int MostMegabytesInWindow = 350;
    private const double Megabyte = 1_000_000;

    /// <summary>Often enough to send every screen's textures to the graphics card.</summary>
    private const int MirrorEvery = 60;

    private int _fullCollectionsInLevels;

    public static void Measure(Report report, int minutes, bool inWindow)
    {
        report.Heading($"{minutes} minutes of play, {(inWindow ? "with" : "without")} a window");
        using var practice = new PracticeField();
        using var game = PlayersGame.Launch();
        using var window = inWindow ? new WindowHost(App.Info, Display.StandardSize) : null;
        var (frames, drawCalls) = (0, 0);
        game.Stepped += () =>
        {
            drawCalls = Math.Max(drawCalls, game.Engine.Draw(density: 1).Batches.Length);
            if (++frames % MirrorEvery == 0)
                window?.Mirror(game.Engine);
        };

        var play = new LongPlay(game, practice);
        var levels = 0;
        while (frames < minutes * 60 * Clock.FramesPerSecond)
        {
            play.LookAround();
            play.PlayLevel(levels++ % MM.MDataAssetModule().levelInfoDataList.Count + 1);
            if (levels % 10 == 0)
                report.Figure($"resident after {levels} levels", Environment.WorkingSet / Megabyte, "MB");
        }

        using var process = Process.GetCurrentProcess();
        report.Figure("levels played", levels);
        report.Figure("most draw calls on any screen", drawCalls);
        report.Target("full collections during levels", play._fullCollectionsInLevels, 0);
        var most = inWindow ? MostMegabytesInWindow : MostMegabytes;
        report.Target("resident at the end", process.WorkingSet64 / Megabyte, most, "MB");
        report.Figure("resident at most, earlier trials included", process.PeakWorkingSet64 / Megabyte, "MB");
        report.Figure("live objects", GC.GetTotalMemory(forceFullCollection: true) / Megabyte, "MB");
    }

    private void LookAround()
    {
        var home = game.Home;
        foreach (var button in (Button[])[home.stage_button, home.shop_button, home.player_button])
        {
            game.Tap(button);
            game.StepSeconds(2);
            game.PressBack();
            game.StepUntil(() => game.IsOpen<MHomePanel>() && PointerRouter.Reaches(button));
        }
    }

    private void PlayLevel(int number)
    {
        game.EnterLevel(number);
        var player = Player.Of(Skill.Casual, practice, number, seed: 1);
        var before = GC.CollectionCount(GC.MaxGeneration);
        while (!game.IsLevelOver && !game.Field.isFailing)
        {
            var angle = player.Aim(Board.Of(game.Field));
            game.Aim(angle);
            game.StepSeconds(1);
            game.PlayTurn(angle);
        }
        _fullCollectionsInLevels += GC.CollectionCount(GC.MaxGeneration) - before;

        if (!game.IsLevelOver)
            game.Tap(game.WaitFor<MRevivePanel, MRevivePanelView>().cancel_button);
        game.WaitFor<MOverPanel>();
        game.StepSeconds(3);
        game.Field.BackToStagePanel();
        game.WaitFor<MHomePanel>();
        game.StepSeconds(1);
    }
}
