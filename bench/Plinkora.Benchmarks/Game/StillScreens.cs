using System.Diagnostics;
using Kavrin.Engine.Sdl;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;

namespace Plinkora.Benchmarks.Game;

/// <summary>
/// What a screen that stands still costs in a real window, which paces and draws as the player's does: the process's
/// processor time, all its threads and the software drawing among them, over the time that passed.
/// </summary>
internal static class StillScreens
{
    /// <summary>A still picture, whatever may go on moving beneath a dialog.</summary>
    private const double MostPercentStill = 10;
    private const int SettlingFrames = 2 * Clock.FramesPerSecond;
    private const int MeasuredFrames = 10 * Clock.FramesPerSecond;

    /// <param name="mayLeaveOut">Whether a computer without a display skips the trial rather than failing it.</param>
    public static void Measure(Report report, bool mayLeaveOut)
    {
        report.Heading($"Screens left alone in a real window, {MeasuredFrames / Clock.FramesPerSecond} seconds each");
        try
        {
            report.Target("a paused level, share of a core", PercentOfCore(Pause), MostPercentStill, "%");
            report.Target(
                "home under its settings, share of a core",
                PercentOfCore(OpenSettings),
                MostPercentStill,
                "%"
            );
            report.Figure("home, with its pulsing hint, share of a core", PercentOfCore(_ => { }), "%");
        }
        catch (HostException error) when (mayLeaveOut)
        {
            report.Note($"left out: {error.Message}");
        }
    }

    private static void Pause(HeadlessGame game)
    {
        game.Tap(game.EnterLevel(1).pause_button);
        game.WaitFor<MPausePanel>();
    }

    /// <summary>The dialog's card hides the home screen's hint, which goes on pulsing under it.</summary>
    private static void OpenSettings(HeadlessGame game)
    {
        game.Tap(game.Open<MHomePanel>().GetView<MHomePanelView>()!.set_button);
        game.WaitFor<MSetPanel>();
    }

    private static double PercentOfCore(Action<HeadlessGame> reach)
    {
        using var game = PlayersGame.Launch();
        reach(game);
        using var window = new WindowHost(App.Info, Display.StandardSize);
        var meter = Node.Spawn("meter").Add(new CoreMeter());
        meter.Node.KeepAcrossScenes();
        window.Run(game.Engine);
        return meter.Percent ?? throw new TrialException("The window closed before the time was up.");
    }

    /// <summary>Counts the frames that the window runs, and ends the game when it has measured enough of them.</summary>
    private sealed class CoreMeter : Component
    {
        private int _frames;
        private TimeSpan _processorTime;
        private long _start;

        public double? Percent { get; private set; }

        protected override void OnUpdate()
        {
            if (++_frames == SettlingFrames)
                (_processorTime, _start) = (Environment.CpuUsage.TotalTime, Stopwatch.GetTimestamp());
            else if (_frames == SettlingFrames + MeasuredFrames)
            {
                var used = Environment.CpuUsage.TotalTime - _processorTime;
                Percent = 100 * used / Stopwatch.GetElapsedTime(_start);
                App.Exit();
            }
        }
    }
}
