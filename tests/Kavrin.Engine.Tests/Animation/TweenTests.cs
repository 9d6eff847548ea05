/*
 * Checks scale tweens, delayed calls and damping against values worked out by hand. The tween
 * tests step a headless host whose clock they may slow, stop or speed up, while the damping test
 * calls plain arithmetic and steps no frames.
 */
namespace Kavrin.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private static readonly Vector2 Swollen = new(1.3f);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pulse_waits_swings_back_and_forth_and_ends_where_it_began()
    {
        var node = Node.Spawn("icon");
        Clock.Scale = 0;
        var pulse = Tweens.Scale(node, Swollen, 0.1f, loops: 6, delay: 1, unscaledTime: true);

        // Six legs of 0.1 s follow the 1 s delay: the peak comes after leg 1, rest after leg 2,
        // the peak again after leg 5 and rest after leg 6.
        foreach (var (seconds, scale) in new[] { (1, 1), (0.1, 1.3f), (0.1, 1), (0.3, 1.3f), (0.1, 1) })
        {
            Assert.True(pulse.IsActive);
            _host.StepSeconds(seconds);
            Assert.Equal(scale, node.LocalScale.X, 0.001f);
        }
        Assert.False(pulse.IsActive);
    }

    [Fact]
    public void A_pulse_begun_during_another_still_ends_at_the_resting_scale()
    {
        var node = Node.Spawn("icon");
        Tweens.Scale(node, Swollen, 0.1f, loops: 2);
        // This pulse starts when the first is at its peak. Taking the 1.3 found there as its
        // resting scale would leave the node swollen.
        Tweens.Scale(node, Swollen, 0.1f, loops: 2, delay: 0.1f);
        _host.StepSeconds(1);
        Assert.Equal(Vector2.One, node.LocalScale);
    }

    [Fact]
    public void A_delayed_call_comes_once_in_game_time_unless_it_is_killed()
    {
        var calls = new List<int>();
        Clock.Scale = 2;
        Tweens.After(1, () => calls.Add(Clock.Frame));
        Tweens.After(1, () => calls.Add(-1)).Kill();
        // At double speed one game second passes in 30 frames. The remaining frames would reveal a
        // repeated call.
        _host.StepSeconds(2);
        Assert.Equal([30], calls);
    }

    [Fact]
    public void Damping_is_the_same_at_any_frame_rate_and_never_passes_the_target()
    {
        static float Glide(int steps, float velocity)
        {
            var x = 0f;
            for (var i = 0; i < steps; i++)
                x = Smoothing.Damp(x, 720, ref velocity, smoothTime: 0.135f, 0.135f / steps);
            return x;
        }

        // After one smooth time the critically damped curve has 3 * exp(-2) of the way left, which
        // puts x near 427.7.
        Assert.Equal(720 * (1 - 3 * MathF.Exp(-2)), Glide(steps: 1, velocity: 0), 0.01f);
        Assert.Equal(Glide(steps: 1, velocity: -100), Glide(steps: 20, velocity: -100), 0.01f);
        // Unchecked, this velocity would carry x about 621 beyond the target.
        Assert.Equal(720, Glide(steps: 8, velocity: 50_000));
    }
}
