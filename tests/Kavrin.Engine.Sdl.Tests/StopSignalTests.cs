/*
 * Drives StopSignals by calling Stop directly instead of sending real signals, with a fake clock
 * and a list that collects exit codes. One test stops the game from inside an error box and
 * expects the exit with no time passing. The other moves the clock to the very end of the grace
 * period, with a second stop halfway.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Time.Testing;

namespace Kavrin.Engine.Sdl.Tests;

/// <summary>A stop that the system asks for, on a game clock, with the exit noted rather than taken.</summary>
[Collection(OneSdl.Name)]
public sealed class StopSignalTests
{
    /// <summary>
    /// The usual code for a process ended by a signal: 128 plus 15, the number of SIGTERM.
    /// </summary>
    private const int TerminatedExit = 143;
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(1);

    private readonly FakeTimeProvider _time = new();
    private readonly List<int> _exits = [];

    public StopSignalTests() =>
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);

    [Fact]
    public void A_stop_while_an_error_box_holds_the_game_ends_it_at_once()
    {
        using var host = new WindowHost(new("Test", "test", "1.0.0"), new(72, 128));
        // Declared ahead of the boxes because their callback uses it, while StopSignals in turn
        // needs the boxes to be made. It is set by the time the box is shown.
        StopSignals? signals = null;
        var boxes = new ErrorBoxes((_, _) => Assert.True(signals!.Stop(PosixSignal.SIGTERM)));
        using (signals = new StopSignals(boxes, _time, _exits.Add))
        {
            boxes.Ask("Test", "Something failed.");
            boxes.ShowAsked();
        }

        Assert.Equal([TerminatedExit], _exits);
    }

    [Fact]
    public void A_stop_gives_the_game_its_grace_to_save_and_a_second_one_does_not_put_the_end_off()
    {
        using var host = new WindowHost(new("Test", "test", "1.0.0"), new(72, 128));
        using var signals = new StopSignals(new ErrorBoxes((_, _) => { }), _time, _exits.Add);

        Assert.True(signals.Stop(PosixSignal.SIGTERM));
        _time.Advance(StopSignals.Grace / 2);
        Assert.True(signals.Stop(PosixSignal.SIGINT));
        // One millisecond short of the full grace since the first stop. Had the second stop
        // restarted the wait, the last tick below would not bring the exit.
        _time.Advance(StopSignals.Grace / 2 - Tick);
        Assert.Empty(_exits);

        _time.Advance(Tick);
        // One exit only, with the code of the first signal, although SIGINT came later.
        Assert.Equal([TerminatedExit], _exits);
    }
}
