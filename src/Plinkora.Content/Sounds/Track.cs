namespace Plinkora.Content.Sounds;

/// <summary>A small synthesiser: layers notes and noise into one mono sound. Times are seconds, pitches hertz.</summary>
internal sealed class Track
{
    private const double Rate = SoundBank.SampleRate;
    private const double StruckAttack = 0.004;
    private const double DecayRate = 4;
    private const int NoiseSeed = 1;

    private readonly List<double> _mix = [];

    /// <summary>Adds a note, which slides to <paramref name="glideTo"/> when that is given.</summary>
    public Track Note(
        Timbre timbre,
        double pitch,
        double length,
        double at = 0,
        double gain = 1,
        double? glideTo = null,
        double attack = StruckAttack
    )
    {
        var phase = 0.0;
        return Layer(at, length, attack, gain, Wave);

        double Wave(double progress)
        {
            // Most of the slide comes early, while the note is still loud enough for its goal to be heard.
            var slide = 1 - Math.Pow(1 - progress, 4);
            phase += Math.Tau * Between(pitch, glideTo ?? pitch, slide) / Rate;
            return timbre.Sample(phase, progress);
        }
    }

    /// <summary>Adds notes one after another, <paramref name="step"/> apart.</summary>
    public Track Run(Timbre timbre, double[] pitches, double step, double length, double at = 0, double gain = 1)
    {
        for (var i = 0; i < pitches.Length; i++)
            Note(timbre, pitches[i], length, at + i * step, gain);
        return this;
    }

    /// <summary>Adds a band of noise whose centre sweeps from one pitch to another.</summary>
    public Track Noise(double from, double to, double length, double gain = 1, double attack = StruckAttack)
    {
        var random = new Random(NoiseSeed);
        double low = 0;
        double band = 0;
        double smooth = 0;
        return Layer(0, length, attack, gain, Wave);

        double Wave(double progress)
        {
            // A state-variable band-pass, then a low-pass that takes the hiss off its upper slope.
            var tuning = 2 * Math.Sin(Math.PI * Between(from, to, progress) / Rate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - band);
            smooth += tuning * (band - smooth);

            // A low band is narrow and holds less of the noise; this keeps the sweep evenly loud.
            return smooth * 2 / Math.Sqrt(tuning);
        }
    }

    /// <summary>The finished samples, scaled so that the largest is <paramref name="peak"/>.</summary>
    public float[] Render(double peak)
    {
        var scale = peak / _mix.Max(Math.Abs);
        return [.. _mix.Select(sample => (float)(sample * scale))];
    }

    private Track Layer(double at, double length, double attack, double gain, Func<double, double> wave)
    {
        var start = (int)(at * Rate);
        var last = (int)(length * Rate);
        while (_mix.Count <= start + last)
            _mix.Add(0);

        for (var i = 0; i <= last; i++)
        {
            var progress = (double)i / last;
            _mix[start + i] += gain * Envelope(progress, attack / length) * wave(progress);
        }
        return this;
    }

    /// <summary>Leaves silence and returns to it with no step and no corner, so a layer cannot click.</summary>
    private static double Envelope(double progress, double rise)
    {
        if (progress < rise)
            return Ease(progress / rise);

        var fall = (progress - rise) / (1 - rise);
        return Math.Exp(-DecayRate * fall) * Ease(Math.Min(1, 2 * (1 - fall)));
    }

    private static double Ease(double x) => x * x * (3 - 2 * x);

    private static double Between(double from, double to, double share) => from * Math.Pow(to / from, share);
}
