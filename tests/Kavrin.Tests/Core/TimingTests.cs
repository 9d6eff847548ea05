/*
 * Checks when scheduled callbacks and timers come due. The callback module belongs to no entry
 * here, so the Step helper has to drive it after each frame of the host, while StepSeconds on the
 * host lets time pass without any callback running. Callbacks add their argument to _ran, which
 * shows what ran and in which order.
 */
namespace Kavrin.Tests.Core;

public sealed class TimingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly KCallBackModule _callbacks = new();
    private readonly List<object> _ran = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Delays_follow_game_time_while_undelayed_callbacks_run_in_a_frozen_game()
    {
        Clock.Scale = 0;
        _callbacks.AddCallBack(1, _ran.AddRange, "late");
        _callbacks.AddCallBack(0, _ran.AddRange, "now");
        _callbacks.RemoveCallBack(_callbacks.AddCallBack(0, _ran.AddRange, "cancelled"));
        Step(120);
        Clock.Scale = 2;
        // At scale 2 a frame counts 1/30 s, so 29 frames make about 0.97 s and the delay of 1 s is
        // not over. Ten more bring it to 1.3 s.
        Step(29);
        Assert.Equal(["now"], _ran);

        Step(10);
        Assert.Equal(["now", "late"], _ran);
    }

    [Fact]
    public void A_callback_scheduled_by_a_callback_waits_for_the_next_update()
    {
        _callbacks.AddCallBack(0, _ => _callbacks.AddCallBack(0, _ran.AddRange, "inner"));
        Step(1);
        Assert.Empty(_ran);

        Step(1);
        Assert.Equal(["inner"], _ran);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.5f, 0.2f)]
    public void A_callback_cancelled_by_one_that_comes_due_in_the_same_update_never_runs(
        float cancellerDelay,
        float cancelledDelay
    )
    {
        // The lambda captures the variable, not its value, so it sees the id assigned on the next
        // statement but one.
        uint cancelled = 0;
        _callbacks.AddCallBack(cancellerDelay, _ => _callbacks.RemoveCallBack(cancelled));
        cancelled = _callbacks.AddCallBack(cancelledDelay, _ran.AddRange, "cancelled");
        _callbacks.AddCallBack(cancelledDelay, _ran.AddRange, "kept");

        // Time passes without an update of the callbacks, so both delays are over when the first
        // Step looks. In the last case the cancelled one was due earlier, yet the canceller, added
        // first, must still win.
        _host.StepSeconds(0.5);
        Step(3);

        Assert.Equal(["kept"], _ran);
    }

    [Fact]
    public void A_throwing_callback_neither_repeats_nor_loses_the_others()
    {
        _callbacks.AddCallBack(0, _ran.AddRange, "before");
        _callbacks.AddCallBack(0, _ => throw new InvalidOperationException());
        _callbacks.AddCallBack(0, _ran.AddRange, "after");

        // The exception reaches the caller of the update. The two steps after it must neither
        // throw again nor repeat "before", and "after" must have run once by their end.
        Assert.Throws<InvalidOperationException>(() => Step(1));
        Step(2);

        Assert.Equal(["before", "after"], _ran);
    }

    [Fact]
    public void A_timer_expires_once_an_interval_only_when_restarted()
    {
        var (stopped, timer) = (new KTimer(-1), new KTimer(1));
        // The interval of 1 s grows to 1.5 s, so 0.25 s remain after 1.25 s.
        timer.AddTimer(0.5f);
        _host.StepSeconds(1.25);
        Assert.False(timer.IsExpired());
        Assert.Equal(0.25f, timer.remaindTime, 0.001f);

        _host.StepSeconds(0.5);

        // Asking does not reset an expired timer. Only the second call, with reStart, begins a new
        // interval, so the third finds it running.
        Assert.Equal([true, true, false], [timer.IsExpired(), timer.IsExpired(reStart: true), timer.IsExpired()]);
        Assert.False(stopped.IsExpired());
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The host goes first, so the callbacks see the time of the new frame.
            _host.Step();
            _callbacks.DoUpdate();
        }
    }
}
