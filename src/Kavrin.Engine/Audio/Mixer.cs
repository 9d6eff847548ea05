namespace Kavrin.Engine.Audio;

/// <summary>Sums the playing sounds into one mono signal. The game feeds it; a device drains it on its own thread.</summary>
public sealed class Mixer(int sampleRate = SoundClip.StandardRate)
{
    private const int VoiceCount = 64;

    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice(sampleRate))];
    private readonly Limiter _limiter = new(sampleRate);
    private readonly Lock _lock = new();
    private int _lastTicket;

    public int SampleRate => sampleRate;

    /// <summary>Fills <paramref name="output"/> with the next samples, each between -1 and 1.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
                voice.AddTo(output);
            _limiter.Apply(output);
        }
    }

    /// <summary>Returns the sound's ticket. With every voice busy, the sound goes unheard.</summary>
    internal int Start(SoundClip clip, double seconds, VoiceControls controls)
    {
        lock (_lock)
        {
            _lastTicket++;
            Array.Find(_voices, static voice => voice.IsFree)?.Start(_lastTicket, clip, seconds, controls);
            return _lastTicket;
        }
    }

    internal void Adjust(int ticket, VoiceControls controls)
    {
        lock (_lock)
            VoiceOf(ticket)?.Controls = controls;
    }

    /// <summary>Lets the sound run to the end of its clip and no further.</summary>
    internal void LetFinish(int ticket)
    {
        lock (_lock)
        {
            if (VoiceOf(ticket) is { } voice)
                voice.Controls = voice.Controls with { Loop = false };
        }
    }

    internal void Release(int ticket)
    {
        lock (_lock)
            VoiceOf(ticket)?.IsReleased = true;
    }

    private Voice? VoiceOf(int ticket)
    {
        foreach (var voice in _voices)
        {
            if (voice.Ticket == ticket)
                return voice;
        }
        return null;
    }
}
