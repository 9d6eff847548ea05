using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>
/// Turns Ctrl+C and the system's requests to stop into the event of a closed window, so the game can save. A game that
/// has not ended soon after is ended all the same: whoever asked must not have to wait for it.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    /// <summary>Saving takes milliseconds, and the system's own patience is often a few seconds.</summary>
    internal static readonly TimeSpan Grace = TimeSpan.FromSeconds(1.5);

    private readonly ErrorBoxes _errorBoxes;
    private readonly TimeProvider _time;
    private readonly Action<int> _exit;
    private readonly PosixSignalRegistration[] _registrations;
    private ITimer? _deadline;

    public StopSignals(ErrorBoxes errorBoxes, TimeProvider? time = null, Action<int>? exit = null)
    {
        _errorBoxes = errorBoxes;
        _time = time ?? TimeProvider.System;
        _exit = exit ?? Environment.Exit;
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

    private void AskToQuit(PosixSignalContext signal) => signal.Cancel = Stop(signal.Signal);

    /// <summary>Asks the game to quit, and sets when it ends regardless.</summary>
    /// <returns>False when it cannot be asked, and the system's own handling of the signal should end it.</returns>
    internal unsafe bool Stop(PosixSignal signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        if (!SDL_PushEvent(&quit))
            return false;

        // A box holds the main thread, which can save nothing until the player answers; there is nothing to wait for.
        EndAfter(_errorBoxes.AreOpen ? TimeSpan.Zero : Grace, ExitCodeOf(signal));
        return true;
    }

    /// <summary>The first request sets the deadline; later ones do not put it off.</summary>
    private void EndAfter(TimeSpan delay, int exitCode)
    {
        var timer = _time.CreateTimer(_ => _exit(exitCode), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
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
