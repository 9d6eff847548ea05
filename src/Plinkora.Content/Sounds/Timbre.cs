namespace Plinkora.Content.Sounds;

/// <summary>An instrument: sine overtones that die away sooner than the note, as those of struck things do.</summary>
internal sealed class Timbre(params (double Ratio, double Gain, double Damping)[] overtones)
{
    public static Timbre Round { get; } = new((2, 0.08, 6));
    public static Timbre Wood { get; } = new((2, 0.12, 4), (4, 0.3, 14));
    public static Timbre Bell { get; } = new((2, 0.35, 2), (3, 0.14, 5), (4.2, 0.06, 12));
    public static Timbre Glass { get; } = new((1.004, 0.5, 0), (2.76, 0.12, 6));
    public static Timbre Reed { get; } = new((2, 0.45, 1), (3, 0.28, 2), (4, 0.12, 4), (5, 0.06, 6));

    /// <summary>The wave at a phase in radians, when the note is <paramref name="progress"/> (0 to 1) through.</summary>
    public double Sample(double phase, double progress)
    {
        var sample = Math.Sin(phase);
        foreach (var (ratio, gain, damping) in overtones)
            sample += gain * Math.Exp(-damping * progress) * Math.Sin(ratio * phase);
        return sample;
    }
}
