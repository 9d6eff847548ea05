/*
 * Checks the audio module against a small table of sounds that share one short clip. The
 * constructor writes the clip and the rows into the package before it calls Start, because the
 * game reads them from there. Clips arrive some frames after Play, so tests wait with Settle or
 * Playing before they look at a source. The use count of the clip in KAudioPool shows whether
 * units have given it back.
 */
namespace Kavrin.Tests.Resources;

public sealed class AudioTests : ResourceTest
{
    private const int Hit = 1;
    private const int Unlucky = 2;
    private const int Swell = 3;
    private const int Theme = 4;
    private const int Missing = 5;

    private readonly string _clip;

    public AudioTests()
    {
        // 100 samples at 100 a second make a clip of one second, on which the times in the tests
        // below are based.
        _clip = Package.Add("second.sound", new SoundClip { Samples = new short[100], SampleRate = 100 });
        AudioRowData[] rows = [Row(Hit), Row(Unlucky), Row(Swell), Row(Theme), Row(Missing)];
        // Each row departs from the defaults of Row in one respect: at most two Hits at once, an
        // Unlucky that is never chosen to play, a Swell with fades, a Theme that is endless music,
        // and a Missing without a file.
        rows[0].typeParams = ["2"];
        rows[1].random = 0;
        (rows[2].fadeInTime, rows[2].fadeOutTime) = (1, 1);
        (rows[3].soundType, rows[3].loopCount) = (0, -1);
        rows[4].path = "bundle_resources/missing.sound";
        Package.AddTable<AudioSheetData, AudioRowData>(rows);
        Start();
    }

    private static KAudioModule Audio => K.AudioModule();

    [Fact]
    public void An_effect_plays_as_often_at_once_as_its_row_allows_on_recycled_units()
    {
        KAudio?[] units = [Audio.Play(Hit), Audio.Play(Hit)];
        // The limit also counts units whose clip is still loading, so the third is refused before
        // anything can be heard.
        Assert.Null(Audio.Play(Hit));
        Settle();
        Assert.All(units, unit => Assert.True(unit!.sources.IsPlaying));
        Assert.Null(Audio.Play(Hit));

        // Sounds run in real time: with the game frozen, one second still ends both, returns the
        // clip and frees the first unit for another key.
        Clock.Scale = 0;
        Host.StepSeconds(1);
        Assert.Equal(0, K.Pool<KAudioPool>().GetAssetUseCount(_clip));
        Assert.Same(units[0], Audio.Play(Swell));
        Assert.Empty(Host.Log.Problems);
    }

    [Theory]
    [InlineData(Unlucky)]
    [InlineData(Missing)]
    public void A_unit_with_nothing_to_play_is_recycled(int key)
    {
        // Play returns a unit in both cases, as it is only later found to have nothing to play. It
        // must then be free for the next sound.
        var unit = Audio.Play(key)!;
        Settle();
        Assert.False(unit.sources.IsPlaying);
        Assert.Same(unit, Audio.Play(Hit));
    }

    [Fact]
    public void Fades_too_long_for_the_clip_share_it_equally()
    {
        var source = Playing(Swell).sources;
        // Two fades of 1 s don't fit into a clip of 1 s, so each gets 0.5 s. The volume is half of
        // 0.8 at 0.25 s, full at 0.5 s and half again at 0.75 s.
        foreach (var volume in (float[])[0.4f, 0.8f, 0.4f])
        {
            Host.StepSeconds(0.25);
            Assert.Equal(volume, source.Volume, tolerance: 0.04f);
        }
    }

    [Fact]
    public void Without_a_fade_a_sound_starts_at_full_volume_even_when_no_time_has_passed()
    {
        var unit = Playing(Hit);
        unit.Play(rePlay: true);
        // A frame of no length: a volume worked out from elapsed time alone could stay at 0 here.
        Host.StepLong(0);
        Assert.Equal(0.8f, unit.sources.Volume);
    }

    [Fact]
    public void Volumes_are_clamped_stored_and_reach_what_is_playing()
    {
        var (effect, music) = (Playing(Hit), Playing(Theme));
        (Audio.effect_volume, Audio.music_volume, Audio.golbalVolume) = (-1, 0.5f, 2);
        Host.Step();

        // -1 is clamped to 0 and 2 to 1, so the music plays at 0.8 × 0.5 × 1 = 0.4. The new module
        // below reads the clamped values back from storage.
        Assert.Equal((0, 0.4f), (effect.sources.Volume, music.sources.Volume));
        var next = new KAudioModule();
        Assert.Equal((0, 0.5f, 1), (next.effect_volume, next.music_volume, next.golbalVolume));
    }

    [Fact]
    public void Music_loops_pauses_starts_over_and_leaves_no_source_when_stopped()
    {
        var music = Playing(Theme);
        Host.StepSeconds(2.2);
        Audio.Pause(Theme);
        Host.StepSeconds(1);
        Assert.False(music.sources.IsPlaying);

        Audio.Resume(Theme);
        Audio.Stop(0, except: true);
        Host.Step();
        // After 2.2 s the clip is 0.2 s into its third round. A position just past that shows that
        // the pause held it and that resuming did not start over.
        Assert.True(music is { state: EAudioState.Playing, sources: { IsPlaying: true, Time: > 0.2f, Volume: 0.8f } });
        // Playing the current music again reuses its unit but rewinds it to the start.
        Assert.Same(music, Audio.Play(Theme));
        Assert.Equal(0, music.sources.Time);

        Audio.Stop(Theme);
        Host.StepSeconds(0.5);
        Assert.Null(Audio.currentMusic);
        Assert.Empty(Scene.FindAll<SoundSource>());
    }

    [Fact]
    public void Cleaning_silences_at_once_and_a_clip_that_comes_too_late_goes_back()
    {
        Audio.Play(Hit);
        // The clip of the first Hit has not arrived yet. When it does, it must go back to the
        // pool, so after the second Hit the use count is 1 and not 2.
        Audio.Clean(Hit);
        Audio.Play(Hit);
        Settle();
        Assert.Equal(1, K.Pool<KAudioPool>().GetAssetUseCount(_clip));

        var kept = Playing(Swell);
        // With except set, everything but Swell is cleaned, so the one remaining use of the shared
        // clip is Swell's.
        Audio.Clean(Swell, except: true);
        Assert.Equal((1, EAudioState.Playing), (K.Pool<KAudioPool>().GetAssetUseCount(_clip), kept.state));
    }

    [Fact]
    public void A_stream_of_hits_allocates_nothing_once_its_units_exist()
    {
        void Hammer()
        {
            for (var frame = 0; frame < 300; frame++)
            {
                Audio.Play(Hit);
                Host.Step();
            }
        }
        // The first run creates the units and fills the pools. The second, measured one lasts 300
        // frames, or five lengths of the clip, so units are recycled and many calls are refused,
        // all without allocating.
        Hammer();
        Assert.Equal(0, Allocations.Of(Hammer));
    }

    private KAudio Playing(int key)
    {
        var unit = Audio.Play(key)!;
        // A unit is returned before its clip has loaded, so its source can't be judged until the
        // state says it is playing.
        Host.StepUntil(() => unit.state == EAudioState.Playing);
        return unit;
    }

    private AudioRowData Row(int key) =>
        new()
        {
            key = key,
            soundType = 1,
            volume = 0.8f,
            loopCount = 1,
            random = 10_000,
            path = _clip,
        };
}
