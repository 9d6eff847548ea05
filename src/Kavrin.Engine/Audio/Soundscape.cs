namespace Kavrin.Engine.Audio;

/// <summary>One engine's running sound sources and listeners.</summary>
internal sealed class Soundscape
{
    public Roster<SoundSource> Sources { get; } = new();

    public int Listeners { get; set; }

    public void Advance(double seconds)
    {
        foreach (var source in Sources)
            source.Advance(seconds);
    }

    /// <summary>Every source falls silent, and goes on from its place when it is next sent.</summary>
    public void Silence()
    {
        foreach (var source in Sources)
            source.ReleaseVoice();
    }

    /// <summary>Once a frame, so that a sound starts with whatever volume and pitch its frame left it.</summary>
    public void SendTo(Mixer? mixer)
    {
        if (mixer is null)
            return;
        foreach (var source in Sources)
            source.SendTo(mixer, heard: Listeners > 0);
    }
}
