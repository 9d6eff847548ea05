namespace Kavrin.Engine.Hosting;

/// <summary>The game's random numbers, drawn from the host's seed so that a run can be repeated.</summary>
public static class Dice
{
    private static readonly Slot<Random> Source = new(() => new Random(GameEngine.Current.Devices.RandomSeed));

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="limit"/>.</summary>
    public static int Next(int min, int limit) => limit > min ? Source.Value.Next(min, limit) : min;

    public static float Between(float min, float max) => float.Lerp(min, max, Source.Value.NextSingle());

    /// <summary>A new identifier. The time is mixed in, because there are too few seeds to keep players apart.</summary>
    public static Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.Value.NextBytes(bytes);
        BitConverter.TryWriteBytes(bytes, BitConverter.ToInt64(bytes) ^ Clock.UtcNow.Ticks);
        return new Guid(bytes);
    }
}
