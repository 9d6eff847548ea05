namespace Kavrin.Engine.Services;

/// <summary>
/// A service's own screen over the game. It runs in an engine of its own and takes all input; to the game it is a trip
/// out of the application, with a pause before, no frames during, and a resume after.
/// </summary>
public static class Overlay
{
    /// <summary>Shows a screen once the game has heard the answers that are already on their way.</summary>
    /// <param name="screen">A dormant node with its own camera. It shares no class-wide value with the game.</param>
    /// <param name="closed">Runs in the game's engine after the resume: the place to store and report the outcome.</param>
    public static void Show(Node screen, Action closed) => GameEngine.Current.QueueOverlay(screen, closed);

    /// <summary>Called from the screen itself, to give way to the game again.</summary>
    public static void Close() => App.Exit();
}
