/*
 * Checks the samples a Mixer hands out while a headless game drives it. The constructor puts the
 * mixer into the host as its sound device and then spawns a listener. Play spawns a source that
 * starts in the next frame, and Listen steps the host and mixes one frame's share of samples in
 * turn, so a change made between two calls is heard from the next frame on. Expected levels follow
 * from Half, which is 0.5 once 16-bit samples are scaled to floats.
 */
namespace Kavrin.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const int Rate = 48_000;
    /// <summary>
    /// At 60 frames a second this is 800 samples, with no remainder lost in the division.
    /// </summary>
    private const int SamplesPerFrame = Rate / Clock.FramesPerSecond;
    private const short Half = 16_384;

    private readonly Mixer _mixer = new(Rate);
    private readonly HeadlessHost _host;
    private readonly SoundListener _listener;

    public MixerTests()
    {
        _host = new HeadlessHost(new() { Customize = devices => devices with { Sound = _mixer } });
        _listener = Node.Spawn("ears").Add<SoundListener>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Quiet_sounds_add_up_untouched_and_are_heard_to_their_end()
    {
        // A tenth of a second is 4,800 samples, so the clip ends after six of the ten frames. The
        // two sources give 0.5 + 0.25 = 0.75 until then and exact silence after.
        var clip = Steady(Rate / 10);
        Play(clip);
        Play(clip).Volume = 0.5f;

        var heard = Listen(10);
        Assert.All(heard[..clip.Samples.Length], sample => Assert.Equal(0.75f, sample));
        Assert.All(heard[clip.Samples.Length..], sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData(1, 440)]
    [InlineData(1.5f, 660)]
    public void A_looping_tone_of_another_rate_sounds_at_its_pitch(float pitch, int hertz)
    {
        // The tone is sampled at 44,100 a second and the mixer runs at 48,000, so it must be
        // resampled. Its 11,025 samples hold 110 whole waves, which keeps the seam of the loop
        // from adding or losing a crossing.
        var source = Play(Tone());
        (source.Pitch, source.Loop) = (pitch, true);

        var heard = Listen(60);
        // Each wave rises through zero once, so the rises in one second give the hertz. One more
        // or less is allowed for a wave cut at either end.
        Assert.InRange(heard.Zip(heard[1..]).Count(pair => pair is (<= 0, > 0)), hertz - 1, hertz + 1);
    }

    [Fact]
    public void More_loud_sounds_than_there_are_voices_are_turned_down_instead_of_clipped()
    {
        var clip = Tone();
        // Simply added up, a hundred equal waves with peaks of 0.5 would reach 50.
        for (var i = 0; i < 100; i++)
            Play(clip);

        var heard = Listen(12);
        Assert.InRange(heard.Max(Math.Abs), 0.8, 0.99);

        // A flattened wave would have more power for its peak than the sine's one half.
        var settled = heard[(Rate / 10)..];
        // The first 4,800 of the 9,600 samples are left out, so that the turning down has settled
        // before the shape of the wave is judged.
        Assert.Equal(0.5, settled.Average(sample => sample * sample) / Math.Pow(settled.Max(), 2), 0.03);
    }

    [Fact]
    public void No_change_to_a_playing_sound_clicks()
    {
        // The clip lasts 60 frames, so it cannot end during the changes, even after the jump to
        // 0.3 seconds. Each level must be reached by the last sample of the frame after its
        // change: a volume of NaN is silent, and 7 counts as 1.
        var source = Play(Steady(Rate));
        (Action Change, float Level)[] changes =
        [
            (() => source.Volume = 0.2f, 0.1f),
            (() => source.Volume = float.NaN, 0),
            (() => source.Volume = 7, 0.5f),
            (source.Pause, 0),
            (source.Resume, 0.5f),
            (() => source.Time = 0.3f, 0.5f),
            (() => _listener.Enabled = false, 0),
            (() => _listener.Enabled = true, 0.5f),
            (source.Node.DestroyNow, 0),
        ];

        var heard = Listen(1).ToList();
        foreach (var (change, level) in changes)
        {
            change();
            heard.AddRange(Listen(1));
            Assert.Equal(level, heard[^1], 1e-4);
        }
        // A step of at most 0.002 means that a change of 0.5 is spread over at least 250 samples.
        Assert.InRange(heard.Zip(heard[1..], (a, b) => Math.Abs(a - b)).Max(), 0, 0.002);
    }

    [Fact]
    public void Finished_and_restarted_sounds_give_their_voices_back()
    {
        // The restarted source is silent but still needs a voice, and the short clip ends well
        // within a frame. If either kept its voice, 200 rounds would use them up and the next clip
        // would not be heard from its first sample.
        var (clip, restarted) = (Steady(100), Play(Steady(Rate)));
        restarted.Volume = 0;
        for (var i = 0; i < 200; i++)
        {
            restarted.Play();
            Play(clip);
            Assert.Equal(0.5f, Listen(1)[0]);
        }
    }

    private static SoundClip Steady(int length) =>
        new() { Samples = [.. Enumerable.Repeat(Half, length)], SampleRate = Rate };

    /// <summary>A quarter of a second at 440 Hz.</summary>
    private static SoundClip Tone() =>
        new()
        {
            Samples =
            [
                .. Enumerable.Range(0, 11_025).Select(i => (short)(Half * Math.Sin(i * Math.Tau * 440 / 44_100))),
            ],
        };

    /// <summary>The source starts in the next frame, as it would from game code.</summary>
    private static SoundSource Play(SoundClip clip)
    {
        var node = Node.Spawn("source");
        // OnStart runs only when the host steps, so the source added on the next line is there by
        // then, and the caller can still set its volume, pitch or loop before it plays.
        node.Add<Starter>();
        return node.Add(new SoundSource { Clip = clip });
    }

    private float[] Listen(int frames)
    {
        var heard = new float[frames * SamplesPerFrame];
        for (var i = 0; i < frames; i++)
        {
            // The step comes first, so that sources started or changed since the last frame are
            // heard in this frame's samples.
            _host.Step();
            _mixer.Mix(heard.AsSpan(i * SamplesPerFrame, SamplesPerFrame));
        }
        return heard;
    }

    private sealed class Starter : Component
    {
        protected internal override void OnStart() => Node.Require<SoundSource>().Play();
    }
}
