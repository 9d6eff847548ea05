namespace Plinkora.Benchmarks.Game;

/// <summary>The headless game with those devices of the real program that cost time or memory.</summary>
internal static class PlayersGame
{
    public static HeadlessGame Launch() =>
        HeadlessGame.Launch(new() { Customize = devices => devices with { Sound = new Mixer(), OwnsProcess = true } });
}
