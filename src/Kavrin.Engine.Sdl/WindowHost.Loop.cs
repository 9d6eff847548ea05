namespace Kavrin.Engine.Sdl;

public sealed unsafe partial class WindowHost
{
    private readonly FramePacer _pacer = new(TimeProvider.System);
    private readonly ShownFrame _shown = new();
    private bool _closed;

    /// <summary>How many frames have reached the screen; a still picture is presented once.</summary>
    internal long FramesPresented { get; private set; }

    /// <summary>Runs frames until the player or the game ends it, and returns the program's exit code.</summary>
    public int Run(GameEngine engine)
    {
        engine.MakeCurrent();
        Log.Info($"Drawing with {_renderer.Name} on {SDL_GetCurrentVideoDriver()}.");
        Log.Info(Sound is null ? "There is no sound device." : $"Sound through {SDL_GetCurrentAudioDriver()}.");
        var input = new InputReader(_window, engine.Input);
        try
        {
            // Before any event, so that even a game closed at once has started when it is told to quit.
            RunFrame(engine, 1.0 / Clock.FramesPerSecond);
            if (engine.ExitCode is null)
                _window.Show();
            SetPaused(engine, false);
            while (!_closed && engine.ExitCode is null)
            {
                Draw(engine);
                SDL_DelayNS((ulong)_pacer.UntilNextFrame.TotalNanoseconds);
                ReadEvents(engine, input);
                if (!_closed && engine.ExitCode is null)
                    RunFrame(engine, _pacer.TakeFrame());
            }
        }
        finally
        {
            engine.Quit();
        }
        return engine.ExitCode ?? 0;
    }

    private void RunFrame(GameEngine engine, double seconds)
    {
        engine.RunFrame(seconds);
        if (_errorBoxes.AreAsked)
            ShowErrorBoxes(engine);
    }

    /// <summary>
    /// A box holds the main thread until the player answers it, so the window is hidden meanwhile: one that neither
    /// draws nor hears its close button would look hung, and it is the box that the player closes.
    /// </summary>
    private void ShowErrorBoxes(GameEngine engine)
    {
        _window.Hide();
        _errorBoxes.ShowAsked();
        if (engine.ExitCode is not null)
            return;
        _window.Show();
        _shown.Forget();
        _pacer.Restart();
    }

    /// <summary>Shows one frame of a game that somebody else runs, and takes no input but the answer to a box.</summary>
    public void Mirror(GameEngine engine)
    {
        _window.Show();
        SDL_PumpEvents();
        Draw(engine);
        if (_errorBoxes.AreAsked)
            ShowErrorBoxes(engine);
    }

    /// <summary>
    /// Paints the frame unless the window shows it already. Software drawing spends most of a core on repainting the
    /// same veils sixty times a second, while the game goes on updating every frame all the same.
    /// </summary>
    private void Draw(GameEngine engine)
    {
        var list = engine.Draw(_window.Letterbox, _window.SizeInPixels);
        if (_shown.Matches(list))
            return;
        _renderer.Present(list);
        _shown.Keep(list);
        FramesPresented++;
    }

    /// <summary>While the game is paused, this sleeps from event to event and does not return.</summary>
    private void ReadEvents(GameEngine engine, InputReader input)
    {
        SDL_Event e;
        while (!_closed && (engine.IsPaused ? SDL_WaitEvent(&e) : SDL_PollEvent(&e)))
        {
            input.Read(e);
            React(engine, e.Type);
        }
    }

    private void React(GameEngine engine, SDL_EventType type)
    {
        // Shown, exposed, resized, moved to another display, focused: whatever befalls the window may have spoilt
        // its picture, and it is rare enough to repaint after each.
        if (
            type
            is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST
                and <= SDL_EventType.SDL_EVENT_WINDOW_LAST
                or SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET
        )
            _shown.Forget();

        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                engine.SetFocus(type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(engine, true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED
            or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when engine.IsPaused:
                SetPaused(engine, false);
                break;
            case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET or SDL_EventType.SDL_EVENT_RENDER_DEVICE_LOST:
                Log.Warning("The graphics device was lost; starting it again.");
                _renderer.Dispose();
                _renderer = new Renderer(_window);
                _shown.Forget();
                break;
        }
    }

    private void SetPaused(GameEngine engine, bool paused)
    {
        engine.SetPaused(paused);
        _speakers.SetPaused(paused);
        _pacer.Restart();
    }
}
