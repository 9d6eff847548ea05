/*
 * Wraps each rendered sound of SoundBank in an asset, turning its float samples into 16-bit ones.
 */
namespace Plinkora.Content.Sounds;

/// <summary>The sound bank as clips.</summary>
public sealed class SoundClips : Recipe
{
    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        SoundBank.All.Select(sound =>
            ($"assets/ksounds/{sound.Name}.sound", (EngineObject)ToClip(sound.Name, sound.Samples))
        );

    /// <summary>
    /// A sample of 0.34 becomes 11141 of 32767; one beyond 1 would not fit a short.
    /// </summary>
    private static SoundClip ToClip(string name, float[] samples) =>
        new()
        {
            Name = name,
            SampleRate = SoundBank.SampleRate,
            Samples = Array.ConvertAll(samples, sample => (short)MathF.Round(sample * short.MaxValue)),
        };
}
