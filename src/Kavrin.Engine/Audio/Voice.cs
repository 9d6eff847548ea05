namespace Kavrin.Engine.Audio;

internal readonly record struct VoiceControls(float Volume, float Pitch, bool Loop);

/// <summary>One clip on its way through the mixer. Its gain only ever glides, since a step would click.</summary>
internal sealed class Voice(int outputRate)
{
    /// <summary>The time that the gain takes from silence to full volume.</summary>
    private const float GlideSeconds = 0.008f;

    private const float FullScale = -(float)short.MinValue;

    private SoundClip? _clip;
    private double _position;
    private float _gain;

    /// <summary>Names the sound now playing, so that its source cannot disturb a later one.</summary>
    public int Ticket { get; private set; }

    public VoiceControls Controls { get; set; }

    /// <summary>A released voice fades out and is then free.</summary>
    public bool IsReleased { get; set; }

    public bool IsFree => _clip is null;

    public void Start(int ticket, SoundClip clip, double seconds, VoiceControls controls)
    {
        (Ticket, Controls, IsReleased) = (ticket, controls, false);
        (_clip, _position) = (clip, seconds * clip.SampleRate);

        // A clip brings its own attack; only a start in its middle needs one from us.
        _gain = seconds > 0 ? 0 : controls.Volume;
    }

    public void AddTo(Span<float> output)
    {
        if (_clip is not { Samples: var samples })
            return;
        var stride = (double)Controls.Pitch * _clip.SampleRate / outputRate;
        var target = IsReleased ? 0 : Controls.Volume;
        var glide = 1 / (GlideSeconds * outputRate);

        foreach (ref var sum in output)
        {
            if (Controls.Loop && _position >= samples.Length)
                _position %= samples.Length;
            if (_position >= samples.Length || (IsReleased && _gain == 0))
            {
                _clip = null;
                return;
            }

            var index = (int)_position;
            var next = index + 1 < samples.Length || Controls.Loop ? samples[(index + 1) % samples.Length] : 0;
            _gain += Math.Clamp(target - _gain, -glide, glide);
            sum += float.Lerp(samples[index], next, (float)(_position - index)) / FullScale * _gain;
            _position += stride;
        }
    }
}
