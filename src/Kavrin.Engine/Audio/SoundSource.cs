namespace Kavrin.Engine.Audio;

/// <summary>
/// Plays one clip at a time. It keeps its place by the unscaled frame clock and the mixer only follows, so a game
/// runs the same with and without a sound device.
/// </summary>
public sealed class SoundSource : Component
{
    private const float HighestPitch = 4;

    private Playback _playback;
    private double _time;
    private Mixer? _mixer;
    private int _voice;

    private enum Playback
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>Another clip stops the source.</summary>
    [Stored]
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    [Stored]
    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Stored]
    public float Volume
    {
        get;
        set => field = Limit(value, 1);
    } = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    [Stored]
    public float Pitch
    {
        get;
        set => field = Limit(value, HighestPitch);
    } = 1;

    /// <summary>Seconds into the clip; 0 again once the source has stopped.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            _time = Limit(value, Clip?.Length ?? 0);
            ReleaseVoice();
        }
    }

    public bool IsPlaying => _playback == Playback.Playing;

    /// <summary>Starts the clip from its beginning. A source that is not running stays silent.</summary>
    public void Play()
    {
        Stop();
        if (IsRunning && Clip is { Samples.Length: > 0 })
            _playback = Playback.Playing;
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        _playback = Playback.Paused;
        ReleaseVoice();
    }

    public void Resume()
    {
        if (_playback == Playback.Paused)
            _playback = Playback.Playing;
    }

    public void Stop()
    {
        (_playback, _time) = (Playback.Stopped, 0);
        ReleaseVoice();
    }

    protected internal override void OnActivate() => GameEngine.Current.Soundscape.Sources.Add(this);

    protected internal override void OnDeactivate()
    {
        Stop();
        GameEngine.Current.Soundscape.Sources.Remove(this);
    }

    internal void Advance(double seconds)
    {
        if (!IsPlaying || Clip is not { Length: var length })
            return;
        _time += seconds * Pitch;
        if ((float)_time < length)
            return;

        if (Loop)
        {
            _time = Math.Max(_time, length) % length;
            return;
        }
        // The device is a little behind the frames, so its voice is left to play out.
        _mixer?.LetFinish(_voice);
        _mixer = null;
        Stop();
    }

    internal void SendTo(Mixer mixer, bool heard)
    {
        if (!IsPlaying || Clip is null)
            return;
        var controls = new VoiceControls(heard ? Volume : 0, Pitch, Loop);
        if (_mixer is null)
            (_mixer, _voice) = (mixer, mixer.Start(Clip, _time, controls));
        else
            mixer.Adjust(_voice, controls);
    }

    private static float Limit(float value, float max) => value > 0 ? Math.Min(value, max) : 0;

    internal void ReleaseVoice()
    {
        _mixer?.Release(_voice);
        _mixer = null;
    }
}
