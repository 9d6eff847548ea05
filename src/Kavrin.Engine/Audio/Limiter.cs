namespace Kavrin.Engine.Audio;

/// <summary>Keeps a mix within full scale: turns a loud passage down, and rounds off what is too sudden for that.</summary>
internal sealed class Limiter(int sampleRate)
{
    /// <summary>A mix that stays below this level passes untouched.</summary>
    private const float Knee = 0.8f;

    /// <summary>Short of full scale, because the device's own resampling overshoots a little.</summary>
    private const float Ceiling = 0.97f;

    private const float AttackSeconds = 0.001f;
    private const float RecoverySeconds = 0.15f;

    private readonly float _attack = 1 / (AttackSeconds * sampleRate);
    private readonly float _decay = MathF.Exp(-1 / (RecoverySeconds * sampleRate));
    private float _peak = Knee;
    private float _gain = 1;

    public void Apply(Span<float> mix)
    {
        foreach (ref var sample in mix)
        {
            _peak = Math.Max(Math.Abs(sample), Math.Max(Knee, _peak * _decay));
            _gain += (Knee / _peak - _gain) * _attack;
            sample = RoundOff(sample * _gain);
        }
    }

    private static float RoundOff(float sample)
    {
        const float Room = Ceiling - Knee;
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(excess / Room), sample);
    }
}
