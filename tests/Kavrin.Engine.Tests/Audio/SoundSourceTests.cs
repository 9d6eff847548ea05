/*
 * Follows a source's place and playing state from frame to frame, without a mixer to pull samples.
 * The clip is 500 samples at 1,000 a second, so it lasts half a second, or 30 frames at a pitch of
 * 1. Field initialisers run in written order, so the host exists before the source is spawned.
 */
namespace Kavrin.Engine.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SoundSource _source = Node.Spawn("source")
        .Add(
            new SoundSource
            {
                Clip = new SoundClip { Samples = new short[500], SampleRate = 1000 },
            }
        );

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 15)]
    [InlineData(0.5f, 60)]
    public void A_clip_ends_in_the_frame_that_its_length_and_pitch_give_even_in_frozen_time(float pitch, int frames)
    {
        (Clock.Scale, _source.Pitch) = (0, pitch);
        _source.Play();
        _host.StepUntil(() => !_source.IsPlaying);
        // The frame count starts with the host, so it equals the length of play: at a pitch of
        // 0.5, half a second takes 60 frames. The time is back at 0 after the end.
        Assert.Equal((frames, 0f), (Clock.Frame, _source.Time));
    }

    [Fact]
    public void A_loop_wraps_around_and_a_pause_keeps_its_place()
    {
        _source.Loop = true;
        _source.Play();
        _host.StepSeconds(0.6);
        _source.Pause();
        _host.StepSeconds(0.3);
        Assert.False(_source.IsPlaying);

        _source.Resume();
        _host.StepSeconds(0.1);
        // 0.6 + 0.1 seconds were played, less one whole clip of 0.5. The 0.3 seconds of pause add
        // nothing.
        Assert.Equal(0.2, _source.Time, 1e-4);
    }

    [Fact]
    public void Disabling_stops_a_source_and_keeps_it_from_starting()
    {
        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);

        _source.Play();
        _source.Resume();
        Assert.False(_source.IsPlaying);
    }
}
