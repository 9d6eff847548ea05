/*
 * Plays a Mixer through an SDL audio stream that asks for samples by callback. The constructor
 * opens the stream, and SDL then calls Refill whenever it needs more, with a GCHandle as the only
 * link back to the Mixer. Without a device the stream is null, Mixer reads as null and pausing
 * does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>The system's default sound output, which drains a mixer.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    /// <summary>About 12 ms: a hit is heard within a frame of being seen.</summary>
    private const int BufferSamples = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<Mixer> _mixer;

    public Speakers()
    {
        // SDL reads this hint when it opens the device, so it must be set first.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, BufferSamples.ToString(CultureInfo.InvariantCulture));
        var mixer = new Mixer();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = mixer.SampleRate,
        };
        // Keeps the mixer alive and gives native code a pointer-sized value for it; it must exist
        // before the stream that carries it.
        _mixer = new GCHandle<Mixer>(mixer);
        // A pointer type cannot be a generic argument, hence the trip through nint. The stream
        // opens paused and stays silent until SetPaused(false).
        _stream = (SDL_AudioStream*)QuietAlsa.While(() => (nint)Open(format, _mixer));
    }

    /// <summary>Null on a computer without a sound device.</summary>
    public Mixer? Mixer => _stream is null ? null : _mixer.Target;

    public void SetPaused(bool paused)
    {
        if (_stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // The stream goes first, so that no callback can use the handle after it is freed.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    /// <summary>Null when there is no sound device.</summary>
    private static SDL_AudioStream* Open(SDL_AudioSpec format, GCHandle<Mixer> mixer) =>
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Refill,
                GCHandle<Mixer>.ToIntPtr(mixer)
            )
            : null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var buffer = stackalloc float[BufferSamples];
        // Goes in pieces that fit the buffer: 6000 bytes are 1500 samples, mixed as 512, 512 and
        // 476.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BufferSamples)
        {
            var count = Math.Min(left, BufferSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(buffer, count));
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }
}
