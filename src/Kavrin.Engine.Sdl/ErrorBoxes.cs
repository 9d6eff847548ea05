using System.Collections.Concurrent;

namespace Kavrin.Engine.Sdl;

/// <summary>
/// Error boxes that the game asks for, shown by the frame loop on the main thread: SDL wants a box without a parent
/// there, and macOS refuses one anywhere else.
/// </summary>
internal sealed unsafe class ErrorBoxes(Action<string, string>? show = null)
{
    private readonly Action<string, string> _show = show ?? ShowOnScreen;
    private readonly ConcurrentQueue<(string Title, string Message)> _asked = new();
    private int _open;

    /// <summary>Whether a box holds the main thread until the player answers it; read by the stop signals.</summary>
    public bool AreOpen => Volatile.Read(ref _open) > 0;

    public bool AreAsked => !_asked.IsEmpty;

    public void Ask(string title, string message) => _asked.Enqueue((title, message));

    /// <summary>Shows every box asked for so far, one after another, and returns when the player has answered them.</summary>
    public void ShowAsked()
    {
        Interlocked.Increment(ref _open);
        try
        {
            while (_asked.TryDequeue(out var box))
                _show(box.Title, box.Message);
        }
        finally
        {
            Interlocked.Decrement(ref _open);
        }
    }

    private static void ShowOnScreen(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
}
