/*
 * Checks when routines take their steps, what ends them and how their exceptions are handled.
 * Steps notes the frame number at its start and after each wait, so the list of frames shows just
 * when the engine resumed it. The host is told not to stop on exceptions, so that a routine's
 * failure goes to the log.
 */
namespace Kavrin.Engine.Tests.Scenes;

public sealed class RoutineTests : IDisposable
{
    private readonly WitnessHost _host = new(new() { Customize = devices => devices with { StopOnException = false } });
    private readonly List<int> _frames = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_routine_begins_at_once_then_waits_a_frame_or_for_its_work_even_in_frozen_time()
    {
        Clock.Scale = 0;
        var owner = _host.Spawn("a");
        owner.On["start"] = () => owner.StartRoutine(Steps(null, new DoneInFrame(5), new DoneInFrame(0)));
        _host.Step(8);
        // The first step runs in frame 1, inside the start callback. The null wait ends in frame 2
        // and the next in frame 5; the last is done already but still costs a frame, hence 6.
        Assert.Equal([1, 2, 5, 6], _frames);
    }

    [Theory]
    [InlineData("disabled", 3)]
    [InlineData("destroyed", 1)]
    [InlineData("hidden", 1)]
    [InlineData("hidden and shown again", 1)]
    public void A_routine_outlives_disabling_but_not_its_nodes_going_inactive(string fate, int steps)
    {
        var parent = Node.Spawn("parent");
        var owner = _host.Spawn("a", parent);
        owner.StartRoutine(Steps(null, null));

        if (fate == "disabled")
            owner.Enabled = false;
        else if (fate == "destroyed")
            owner.DestroyNow();
        else
            parent.Active = false;
        // For the node shown again, this happens before any frame is run, so the routine must end
        // at the moment of hiding and not at the next step.
        parent.Active = fate != "hidden";
        _host.Step(3);
        Assert.Equal(steps, _frames.Count);
    }

    [Fact]
    public void Routines_that_throw_in_a_step_or_in_cleaning_up_are_logged_and_the_others_go_on()
    {
        var (hidden, shown) = (_host.Spawn("a"), _host.Spawn("b"));
        hidden.StartRoutine(Faulty());
        shown.StartRoutine(Faulty());
        shown.StartRoutine(Steps(null, null));
        // Ending a routine that is suspended inside its try block runs the finally block, which
        // throws here. The one on the shown node throws when its next step leaves the try block.
        hidden.Node.Active = false;
        _host.Step(3);

        Assert.Equal(2, _host.Log.Errors.Count());
        Assert.Equal([0, 1, 2], _frames);
    }

    private static IEnumerable<IPending?> Faulty()
    {
        try
        {
            yield return null;
        }
        finally
        {
            throw new FormatException();
        }
    }

    private IEnumerable<IPending?> Steps(params IPending?[] waits)
    {
        _frames.Add(Clock.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            _frames.Add(Clock.Frame);
        }
    }

    private sealed class DoneInFrame(int frame) : IPending
    {
        public bool IsDone => Clock.Frame >= frame;
    }
}
