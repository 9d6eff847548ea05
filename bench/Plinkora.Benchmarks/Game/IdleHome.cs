namespace Plinkora.Benchmarks.Game;

/// <summary>The home screen, drawn and left alone.</summary>
internal static class IdleHome
{
    private const int SettlingSeconds = 10;
    private const int Minutes = 10;

    public static void Measure(Report report)
    {
        report.Heading($"An idle home screen, {Minutes} minutes of frames");
        using var game = PlayersGame.Launch();
        game.Stepped += () => game.Engine.Draw(density: 1);
        game.StepSeconds(SettlingSeconds);

        // Waits out any background collection, which would count this thread's unused allocation buffer as used.
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.StepSeconds(Minutes * 60);
        report.Target("allocated", GC.GetAllocatedBytesForCurrentThread() - before, 0, "bytes");
    }
}
