/*
 * Checks the samples of each clip in SoundBank for a quiet start and end and a moderate peak, with
 * one test case per sound name.
 */
using Plinkora.Content.Sounds;

namespace Plinkora.Content.Tests.Sounds;

public sealed class SoundTests
{
    public static TheoryData<string> Names => [.. SoundBank.All.Select(sound => sound.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_rises_from_silence_returns_to_it_and_leaves_headroom(string name)
    {
        var clip = (SoundClip)new SoundClips().Bundles().Single(bundle => bundle.Main.Name == name).Main;
        // The cast to float comes first because Math.Abs throws on the lowest short, -32768.
        static float Peak(short[] samples) => samples.Max(sample => Math.Abs((float)sample)) / short.MaxValue;

        Assert.Equal((0, 0), (clip.Samples[0], clip.Samples[^1]));
        Assert.InRange(Peak([.. clip.Samples[..8], .. clip.Samples[^32..]]), 0, 0.005f);
        Assert.InRange(Peak(clip.Samples), 0.05f, 0.5f);
    }
}
