namespace Kavrin.Engine.Sdl;

/// <summary>
/// Message boxes on a thread of their own. A box on the main thread would hold up its loop, which then could not hear
/// that the window was closed or that the system asked the program to stop.
/// </summary>
internal sealed unsafe class ErrorBoxes
{
    private int _open;

    /// <summary>Whether a box waits for the player.</summary>
    public bool AreOpen => Volatile.Read(ref _open) > 0;

    public void Show(string title, string message)
    {
        Interlocked.Increment(ref _open);
        var thread = new Thread(() =>
        {
            try
            {
                // Without a parent: one would tie the box to the window's display connection, which the main thread
                // goes on using, and X11 does not survive the two at once.
                SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
            }
            finally
            {
                Interlocked.Decrement(ref _open);
            }
        })
        {
            IsBackground = true,
            Name = "Error box",
        };
        thread.Start();
    }
}
