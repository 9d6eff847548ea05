namespace Kavrin.Engine.Sdl;

/// <summary>Runs a game in a desktop window. Use it on the program's main thread only.</summary>
public sealed partial class WindowHost : IDisposable
{
    private readonly StopSignals _signals;
    private readonly GameWindow _window;
    private readonly Speakers _speakers;
    private readonly ErrorBoxes _errorBoxes;
    private Renderer _renderer;

    /// <exception cref="HostException">There is no display, or nothing can draw on it.</exception>
    public WindowHost(AppInfo app, Vector2 screenSize, string? iconPath = null)
        : this(app, screenSize, iconPath, new ErrorBoxes()) { }

    internal WindowHost(AppInfo app, Vector2 screenSize, string? iconPath, ErrorBoxes errorBoxes)
    {
        SDL_SetAppMetadata(app.Name, app.Version, app.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Frames are not tied to the monitor, so it is the desktop's compositor that keeps them from tearing.
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With the extension, a quick click arrives twice under window managers that watch for clicks.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Merely trying Wayland where there is none prints errors.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || HasFallenBackToNoDisplay)
            throw new HostException("There is no display to open the window on.");

        _errorBoxes = errorBoxes;
        _signals = new StopSignals(_errorBoxes);
        _window = new GameWindow(app.Name, screenSize, iconPath);
        _renderer = new Renderer(_window);
        _speakers = new Speakers();
        Platform = new DesktopPlatform(_errorBoxes);
    }

    public IPlatform Platform { get; }

    /// <summary>Null on a computer without a sound device.</summary>
    public Mixer? Sound => _speakers.Mixer;

    /// <summary>Left to choose, SDL ends up with a driver whose windows nobody can see.</summary>
    private static bool HasFallenBackToNoDisplay =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"
        && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));

    public void Dispose()
    {
        _speakers.Dispose();
        _renderer.Dispose();
        _window.Dispose();
        SDL_Quit();
        _signals.Dispose();
    }
}
