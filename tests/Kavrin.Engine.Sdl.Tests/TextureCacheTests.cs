/*
 * Checks when TextureCache drops its copy of a texture that is no longer asked for. The
 * constructor opens a hidden window with a renderer for the cache to use, and Dispose takes them
 * down again. Game time comes from stepping a HeadlessHost, while Present plays the part of one
 * presented frame.
 */
namespace Kavrin.Engine.Sdl.Tests;

/// <summary>The copies on a software renderer of SDL's offscreen driver, for a game that the test steps.</summary>
[Collection(OneSdl.Name)]
public sealed unsafe class TextureCacheTests : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_Renderer* _renderer;

    public TextureCacheTests()
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        _window = SDL_CreateWindow("test", 72, 128, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        _renderer = SDL_CreateRenderer(_window, (byte*)null);
    }

    public void Dispose()
    {
        // The renderer draws to the window, so it goes first, and SDL itself shuts down last.
        SDL_DestroyRenderer(_renderer);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    [Fact]
    public void A_copy_lasts_a_minute_of_the_game_s_frames_unused_however_few_frames_are_presented()
    {
        using var game = new HeadlessHost();
        game.Engine.MakeCurrent();
        using var copies = new TextureCache(_renderer);
        var (old, current) = (new Texture(2, 2), new Texture(2, 2));
        Present(copies, old);

        // A minute of game frames passes with no present at all. The old texture is then exactly a
        // minute unused, and its copy still counts.
        game.Step(60 * Clock.FramesPerSecond);
        Present(copies, current);
        Assert.Equal(2, copies.Count);

        // One more frame takes the old copy past the minute, so only the current one is left.
        game.Step();
        Present(copies, current);
        Assert.Equal(1, copies.Count);
    }

    private static void Present(TextureCache copies, Texture texture)
    {
        Assert.True(copies.Get(texture) is not null);
        copies.EndFrame();
    }
}
