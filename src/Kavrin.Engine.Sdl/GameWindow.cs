using Kavrin.Engine.Storage;

namespace Kavrin.Engine.Sdl;

/// <summary>The native window.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>The most of the desktop that a new window takes, which leaves room for its title bar.</summary>
    private const float DesktopShare = 0.9f;

    private const float SmallestScale = 0.25f;

    /// <summary>Bytes; the icon is a small picture, and a file far larger is no icon of ours.</summary>
    private const int LargestIcon = 1 << 20;

    private readonly Vector2 _screenSize;

    /// <summary>The window stays hidden until <see cref="Show"/>, so that it never appears unpainted.</summary>
    public GameWindow(string title, Vector2 screenSize, string? iconPath)
    {
        _screenSize = screenSize;
        var size = Vector2.Round(screenSize * FirstScale(screenSize));
        Handle = SDL_CreateWindow(
            title,
            (int)size.X,
            (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        if (Handle is null)
            throw HostException.FromSdl("The window could not be opened");

        var smallest = Vector2.Min(size, screenSize * SmallestScale);
        SDL_SetWindowMinimumSize(Handle, (int)smallest.X, (int)smallest.Y);
        if (iconPath is not null)
            SetIcon(iconPath);
    }

    public SDL_Window* Handle { get; }

    public Letterbox Letterbox => Letterbox.Fit(_screenSize, SizeInPixels);

    public Vector2 SizeInPixels
    {
        get
        {
            int width = 0;
            int height = 0;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Device pixels from a position in an event, which some systems measure in larger points.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);

    public void Show() => SDL_ShowWindow(Handle);

    public void Hide() => SDL_HideWindow(Handle);

    public void Dispose() => SDL_DestroyWindow(Handle);

    private static float FirstScale(Vector2 screenSize)
    {
        var display = SDL_GetPrimaryDisplay();
        var natural = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(display, &desktop) || desktop.w <= 0 || desktop.h <= 0)
            return natural;
        var room = new Vector2(desktop.w, desktop.h) * DesktopShare / screenSize;
        return Math.Min(natural, Math.Min(room.X, room.Y));
    }

    /// <summary>
    /// Read as every file of the game is, bounded and without waiting: SDL's own opening would wait for ever on a pipe
    /// in the icon's place, before the window has even shown. A window without its icon is still the game.
    /// </summary>
    private void SetIcon(string pngPath)
    {
        byte[] png;
        try
        {
            png = new DiskFiles(flushToDisk: false).Read(pngPath, LargestIcon);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            return;
        }
        fixed (byte* bytes = png)
        {
            var icon = SDL_LoadPNG_IO(SDL_IOFromConstMem((IntPtr)bytes, (nuint)png.Length), closeio: true);
            if (icon is null)
                return;
            SDL_SetWindowIcon(Handle, icon);
            SDL_DestroySurface(icon);
        }
    }
}
