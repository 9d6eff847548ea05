/*
 * Counts the fixed steps that a spawned node is told of and compares them with the frames stepped
 * and with the clock's scaled and unscaled times. The tests set Clock.Scale or stall the host,
 * then read the count and the host's log.
 */
using Kavrin.Engine.Tests.Scenes;

namespace Kavrin.Engine.Tests.Hosting;

public sealed class ClockTests : IDisposable
{
    private readonly WitnessHost _host = new();
    private int _fixedSteps;

    public ClockTests() => _host.Spawn("a").On["fixed"] = () => _fixedSteps++;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void At_normal_speed_every_frame_has_exactly_one_fixed_step()
    {
        // 20,000 frames are over five minutes of play, long enough for a rounding error that adds
        // up to drop or double a step. Checking in every frame keeps two such errors from
        // cancelling out.
        for (var frame = 1; frame <= 20_000; frame++)
        {
            _host.Step();
            Assert.Equal(frame, _fixedSteps);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 30)]
    [InlineData(0.7f, 42)]
    [InlineData(3, 180)]
    public void The_scale_changes_game_time_and_fixed_steps_but_not_real_time(float scale, int steps)
    {
        Clock.Scale = scale;
        _host.StepSeconds(1);
        Assert.Equal(steps, _fixedSteps);
        Assert.Equal(scale, Clock.Time, 1e-4);
        Assert.Equal(1, Clock.UnscaledTime, 1e-4);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void An_impossible_scale_is_refused(float scale)
    {
        Clock.Scale = scale;
        // A refused value leaves the scale as it was and logs an error, whereas one that is merely
        // too fast is lowered to the limit with a warning.
        Assert.Equal(1, Clock.Scale);
        Assert.Single(_host.Log.Errors);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(1e30f)]
    [InlineData(float.MaxValue)]
    public void A_scale_too_fast_to_keep_up_with_runs_at_the_fastest_and_frames_still_end(float scale)
    {
        Clock.Scale = scale;
        _host.StepSeconds(1);

        Assert.Equal(Clock.FastestScale, Clock.Scale);
        Assert.Equal(Clock.FastestScale * Clock.FramesPerSecond, _fixedSteps);
        Assert.Single(_host.Log.Warnings);
    }

    [Fact]
    public void After_a_stall_the_game_loses_time_instead_of_jumping_ahead()
    {
        _host.StepLong(10);
        // Game time moves on by at most a quarter of a second in a frame, which makes 0.25 × 60 =
        // 15 fixed steps, while the unscaled delta still tells all ten seconds.
        Assert.Equal((15, 0.25f, 10f), (_fixedSteps, Clock.Delta, Clock.UnscaledDelta));
    }
}
