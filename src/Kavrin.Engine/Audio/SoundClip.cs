namespace Kavrin.Engine.Audio;

/// <summary>A mono sound in memory.</summary>
public sealed class SoundClip : Asset
{
    public const int StandardRate = 44_100;

    [Stored]
    public short[] Samples { get; set; } = [];

    /// <summary>Samples per second.</summary>
    [Stored]
    public int SampleRate { get; set; } = StandardRate;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
