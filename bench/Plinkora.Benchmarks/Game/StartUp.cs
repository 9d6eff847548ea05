using System.Diagnostics;
using Kavrin.Engine.Storage;
using Plinkora.LocalServices.Events;

namespace Plinkora.Benchmarks.Game;

/// <summary>From the start of the real program, on an empty data folder, until its home screen has opened.</summary>
internal static class StartUp
{
    private const int Starts = 5;
    private const double MostSeconds = 2.5;

    /// <summary>Reports the day's bonus, which is granted in the frame in which the home screen has finished opening.</summary>
    private const string BonusEvent = "T0H";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(10);

    /// <summary>The game's folder, read as the game reads it.</summary>
    private static readonly DiskFiles Disk = new(flushToDisk: false);

    public static void Measure(Report report, FileInfo program)
    {
        report.Heading($"Process start to the home screen, {Starts} first starts");
        var seconds = Enumerable.Range(0, Starts).Select(_ => TimeOneStart(program)).Order().ToArray();
        report.Figure("quickest", seconds[0], "s");
        report.Target("median", seconds[Starts / 2], MostSeconds, "s");
        report.Figure("slowest", seconds[^1], "s");
    }

    private static double TimeOneStart(FileInfo program)
    {
        var data = Directory.CreateTempSubdirectory("plinkora-start-");
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo(program.FullName, ["--data-dir", data.FullName]) { RedirectStandardError = true }
        )!;
        try
        {
            while (
                !EventFile.Read(Disk, data.FullName).Any(line => line.args is [var key, ..] && $"{key}" == BonusEvent)
            )
            {
                if (game.WaitForExit(Glance))
                    throw new TrialException($"The game ended early. {game.StandardError.ReadToEnd().Trim()}");
                if (watch.Elapsed > Patience)
                    throw new TrialException("The game did not reach its home screen.");
            }
            return watch.Elapsed.TotalSeconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
