/*
 * Puts raw input events into the engine's queue, steps the host and reads what Pointer and BackKey
 * show in each frame. Events that arrive together are spread over as many frames as it takes for
 * the game to see each press and release. Frames steps the host lazily, as the assertion reads its
 * results, so the events must be queued before that.
 */
namespace Kavrin.Engine.Tests.Input;

public sealed class InputQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private InputQueue Queue => _host.Engine.Input;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Clicks_that_arrive_in_one_frame_are_each_held_first_and_released_in_their_place()
    {
        foreach (var x in (int[])[1, 2])
        {
            Queue.Press(new Vector2(x));
            Queue.Release();
        }
        // This move waits for a frame of its own, so the second release is still seen at 2 and not
        // at 3.
        Queue.Move(new Vector2(3));
        Assert.Equal(["down 1", "up 1", "down 2", "up 2", "free 3"], Frames(5));
    }

    [Fact]
    public void A_flick_is_seen_held_where_it_ended()
    {
        Queue.Press(new Vector2(1));
        Queue.Move(new Vector2(5));
        Queue.Move(new Vector2(9));
        Queue.Release();
        // Moves in a row are merged into the last, so 5 is never seen, but the press before them
        // and the release after them keep their own frames.
        Assert.Equal(["down 1", "held 9", "up 9"], Frames(3));
    }

    [Fact]
    public void Losing_focus_ends_a_press_off_the_screen_and_the_late_release_does_nothing()
    {
        _host.Press(new Vector2(1));
        _host.Engine.SetFocus(false);
        Queue.Release();
        // The pointer first leaves the screen while still held, so that the release that follows
        // lands on nothing. The late release brings no second "up".
        Assert.Equal(["held -10000", "up -10000", "free -10000"], Frames(3));
    }

    [Fact]
    public void The_wheel_adds_up_for_one_frame_and_a_repeating_back_key_goes_down_once()
    {
        Queue.Wheel(1);
        Queue.Wheel(2);
        foreach (var down in (bool[])[true, true, true, false])
            Queue.SetBackKey(down);

        // The wheel gives 1 + 2 = 3 once and then 0. The three repeats count as one press, and its
        // release waits for the next frame though it was queued with them.
        foreach (var expected in ((float, bool, bool)[])[(3, true, false), (0, false, true), (0, false, false)])
        {
            _host.Step();
            Assert.Equal(expected, (Pointer.Wheel, BackKey.WentDown, BackKey.WentUp));
        }
    }

    private IEnumerable<string> Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            var state = Pointer.IsHeld ? (Pointer.WentDown ? "down" : "held") : (Pointer.WentUp ? "up" : "free");
            yield return FormattableString.Invariant($"{state} {Pointer.Position.X}");
        }
    }
}
