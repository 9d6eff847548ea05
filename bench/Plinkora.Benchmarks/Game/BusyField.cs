using System.Diagnostics;
using Plinkora.Screens.Level;

namespace Plinkora.Benchmarks.Game;

/// <summary>The game's heaviest frames: a full grid under the heads-up display, with 200 balls at six times speed.</summary>
internal static class BusyField
{
    private const int Balls = 200;
    private const int Speed = 6;
    private const double MostMilliseconds = 2;
    private const int MostDrawCalls = 30;

    /// <summary>In play, this speed comes eleven seconds into a turn, when the code is long since compiled.</summary>
    private const int WarmUpRounds = 10;
    private const int Rounds = 40;

    /// <summary>Over before the balls have worn through the floor of their room.</summary>
    private const int RoundFrames = 60;

    /// <summary>As many lines as fit above the fail line. The gap is the room that keeps the balls in play.</summary>
    private const string Layout = """
        999 (30) 999 60 999 90 -200- 999 999
        999 999 250 999 120 999 (150) 999 999
        999 - . . * . + | 999
        999 . . . . . . . 999
        999 999 999 999 999 999 999 999 999
        999 999 999 999 999 999 999 999 999
        999 999 999 999 999 999 999 999 999
        999 999 /999 999 999 999 999 999 999
        999 999 999 999 999 999 999 999 999
        """;

    public static void Measure(Report report)
    {
        report.Heading($"A full grid with {Balls} balls at {Speed} times speed, {Rounds * RoundFrames} frames");
        using var game = PlayersGame.Launch();
        game.ReplaceLevel(1, Layout, balls: 1);
        game.EnterLevel(1);

        var drawCalls = 0;
        for (var round = 0; round < WarmUpRounds; round++)
            PlayRound(game, () => drawCalls = Math.Max(drawCalls, MostDrawCallsAtAnyDensity(game)));

        // The sweep through densities leaves glyph atlases for fifteen screens behind, which no player's game makes;
        // the heap is settled as the launch settles it behind the loading panel.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Counted over the frames of play only: laying a level out afresh forty times over is what lies between levels.
        var times = new List<double>(Rounds * RoundFrames);
        var fullCollections = 0;
        for (var round = 0; round < Rounds; round++)
            fullCollections += PlayRound(game, () => times.Add(TimeFrame(game)));

        times.Sort();
        report.Figure("update and draw list, median", times[times.Count / 2], "ms");
        report.Target("update and draw list, 99th percentile", times[times.Count * 99 / 100], MostMilliseconds, "ms");
        report.Figure("update and draw list, longest", times[^1], "ms");
        report.Target("draw calls, densities 0.6 to 2", drawCalls, MostDrawCalls);
        report.Target("full collections", fullCollections, 0);
    }

    /// <returns>The full collections during the round's frames of play.</returns>
    private static int PlayRound(HeadlessGame game, Action runFrame)
    {
        game.StartLevel(1);
        game.Shoot(80);
        var room = game.Field.blockMgr!.LiveProps.Select(prop => prop.transform.Position).ToArray();
        for (var i = 0; i < Balls; i++)
            game.Field.ballMgr.CopyOneBall(room[i % room.Length], angle: 5 + i * 7);
        game.Step(3);
        game.Panel<MGamePanel>().OnAddSpeedControll(Speed);

        var fullCollections = GC.CollectionCount(GC.MaxGeneration);
        for (var frame = 0; frame < RoundFrames; frame++)
            runFrame();
        fullCollections = GC.CollectionCount(GC.MaxGeneration) - fullCollections;

        var flying = Scene.FindAll<Body>().Count(body => body.Node.IsActiveInScene && body.Velocity != Vector2.Zero);
        if (flying < Balls || Clock.Scale != Speed)
            throw new TrialException($"A round ended with {flying} balls at {Clock.Scale} times speed.");
        return fullCollections;
    }

    private static double TimeFrame(HeadlessGame game)
    {
        var start = Stopwatch.GetTimestamp();
        game.Step();
        game.Engine.Draw(density: 1);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static int MostDrawCallsAtAnyDensity(HeadlessGame game)
    {
        game.Step();
        return Enumerable.Range(6, 15).Max(tenths => game.Engine.Draw(tenths / 10f).Batches.Length);
    }
}
