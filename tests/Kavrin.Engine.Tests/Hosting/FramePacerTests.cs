/*
 * Runs a FramePacer on a clock that moves only when a test sets Ticker.Now, so nothing really
 * waits. The tests move the time on, take a frame and check the length it reports and the wait
 * until the next.
 */
namespace Kavrin.Engine.Tests.Hosting;

public sealed class FramePacerTests
{
    private const double Beat = 1.0 / 60;

    private readonly Ticker _time = new();

    [Fact]
    public void Waking_late_or_early_neither_lengthens_frames_nor_adds_up()
    {
        var pacer = new FramePacer(_time);
        for (var frame = 1; frame <= 600; frame++)
        {
            // The waking error runs from 1 ms early to 8 ms late, 3.5 ms on average. If it added
            // up, 600 frames would end about 2.1 seconds late instead of at 10.
            _time.Now += pacer.UntilNextFrame + TimeSpan.FromMilliseconds(frame % 10 - 1);
            Assert.Equal(Beat, pacer.TakeFrame());
        }
        Assert.Equal(10, _time.Now.TotalSeconds, 0.01);
    }

    [Fact]
    public void Missed_beats_go_into_one_frame_unless_the_pacer_was_restarted()
    {
        var pacer = new FramePacer(_time);
        _time.Now += TimeSpan.FromSeconds(3.5 * Beat);
        Assert.Equal(TimeSpan.Zero, pacer.UntilNextFrame);
        // Of the 3.5 beats, three whole ones go into this frame. The half stays in the schedule,
        // so the next beat is half a beat away.
        Assert.Equal(3 * Beat, pacer.TakeFrame(), 1e-9);
        Assert.Equal(Beat / 2, pacer.UntilNextFrame.TotalSeconds, 1e-6);

        _time.Now += TimeSpan.FromHours(1);
        // Without the restart, the hour would count as missed beats.
        pacer.Restart();
        Assert.Equal(Beat, pacer.TakeFrame());
    }

    private sealed class Ticker : TimeProvider
    {
        public TimeSpan Now { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Now.Ticks;
    }
}
