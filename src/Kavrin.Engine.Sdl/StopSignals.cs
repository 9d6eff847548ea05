using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>
/// Turns Ctrl+C and the system's requests to stop into the event of a closed window, so the game can save. A game that
/// has not ended soon after is ended all the same: whoever asked must not have to wait for it.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    /// <summary>Saving takes milliseconds, and the system's own patience is often a few seconds.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(1.5);

    private readonly ErrorBoxes _errorBoxes;
    private readonly PosixSignalRegistration[] _registrations;
    private Timer? _deadline;

    public StopSignals(ErrorBoxes errorBoxes)
    {
        _errorBoxes = errorBoxes;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToQuit),
        ];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private unsafe void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
        if (!signal.Cancel)
            return;
        // A box holds the main thread, which can save nothing until the player answers; there is nothing to wait for.
        EndAfter(_errorBoxes.AreOpen ? TimeSpan.Zero : Grace, ExitCodeOf(signal.Signal));
    }

    /// <summary>The first request sets the deadline; later ones do not put it off.</summary>
    private void EndAfter(TimeSpan delay, int exitCode)
    {
        var timer = new Timer(_ => Environment.Exit(exitCode));
        if (Interlocked.CompareExchange(ref _deadline, timer, null) is null)
            timer.Change(delay, Timeout.InfiniteTimeSpan);
        else
            timer.Dispose();
    }

    /// <summary>As shells report a program that a signal ended: 128 and the signal's number.</summary>
    private static int ExitCodeOf(PosixSignal signal) =>
        signal switch
        {
            PosixSignal.SIGHUP => 129,
            PosixSignal.SIGINT => 130,
            _ => 143,
        };
}
