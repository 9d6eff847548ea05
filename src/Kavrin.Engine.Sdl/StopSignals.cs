using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>Turns Ctrl+C and the system's requests to stop into the event of a closed window, so the game can save.</summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit),
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToQuit),
    ];

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private static unsafe void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }
}
