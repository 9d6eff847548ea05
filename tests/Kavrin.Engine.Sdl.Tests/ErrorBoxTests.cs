namespace Kavrin.Engine.Sdl.Tests;

/// <summary>
/// The window host on SDL's offscreen driver, which needs no display. A real box would need one, so a stand-in notes
/// on which thread it was shown, and whether the window was hidden meanwhile.
/// </summary>
[Collection(OneSdl.Name)]
public sealed unsafe class ErrorBoxTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("kavrin-sdl-");
    private readonly List<(int Thread, bool WindowHidden)> _shown = [];
    private readonly List<bool> _windowHiddenInFrames = [];

    public ErrorBoxTests() =>
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>
    /// The first frame runs before the window shows, and the box comes in the second; a game that goes on ends in the
    /// third.
    /// </summary>
    [Theory]
    [InlineData(true, 1, new[] { true, false })]
    [InlineData(false, 0, new[] { true, false, false })]
    public void A_box_is_shown_on_the_thread_of_the_frames_with_the_window_hidden_until_the_game_goes_on(
        bool endsWithTheBox,
        int exitCode,
        bool[] windowHiddenInFrames
    )
    {
        using var host = NewHost();
        using var engine = NewGame(host);
        Node.Spawn("game").Add(new Hook(() => Play(endsWithTheBox)));

        Assert.Equal(exitCode, host.Run(engine));
        Assert.Equal([(Environment.CurrentManagedThreadId, true)], _shown);
        Assert.Equal(windowHiddenInFrames, _windowHiddenInFrames);
    }

    [Fact]
    public void A_game_that_another_runs_has_its_box_shown_when_the_window_mirrors_it()
    {
        using var host = NewHost();
        using var engine = NewGame(host);
        engine.MakeCurrent();
        Node.Spawn("game").Add(new Hook(() => App.Platform.ShowError("Test", "Something failed.")));

        engine.RunFrame(1.0 / 60);
        host.Mirror(engine);

        Assert.Equal([(Environment.CurrentManagedThreadId, true)], _shown);
        Assert.False(IsWindowHidden());
    }

    private WindowHost NewHost() =>
        new(
            BareGame.Info,
            new(72, 128),
            null,
            new ErrorBoxes((_, _) => _shown.Add((Environment.CurrentManagedThreadId, IsWindowHidden())))
        );

    private GameEngine NewGame(WindowHost host) => BareGame.On(host, _data);

    private void Play(bool endsWithTheBox)
    {
        _windowHiddenInFrames.Add(IsWindowHidden());
        if (_windowHiddenInFrames.Count == 2)
        {
            App.Platform.ShowError("Test", "Something failed.");
            if (endsWithTheBox)
                App.Exit(1);
        }
        else if (_windowHiddenInFrames.Count == 3)
            App.Exit();
    }

    private static bool IsWindowHidden()
    {
        using var windows = SDL_GetWindows();
        return windows is { Count: 1 } && (SDL_GetWindowFlags(windows[0]) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0;
    }
}
