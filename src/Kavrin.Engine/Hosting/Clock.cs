namespace Kavrin.Engine.Hosting;

/// <summary>Game time, real time and the wall clock. Times are seconds at the start of the current frame.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const float FixedDelta = 1f / FramesPerSecond;

    /// <summary>Every fixed step of a frame runs before the next one can start, so a faster clock would stall the game.</summary>
    public const float FastestScale = 10;

    /// <summary>The number of the current frame; the first is 1.</summary>
    public static int Frame => State.Frame;

    public static float Time => (float)State.Time;

    public static float Delta => State.Delta;

    public static float UnscaledTime => (float)State.UnscaledTime;

    public static float UnscaledDelta => State.UnscaledDelta;

    /// <summary>How fast game time runs from the next frame on; 0 freezes it.</summary>
    public static float Scale
    {
        get => State.Scale;
        set
        {
            if (value > FastestScale && float.IsFinite(value))
            {
                Log.Warning(
                    FormattableString.Invariant($"The time scale {value} is too fast; it runs at {FastestScale}.")
                );
                State.Scale = FastestScale;
            }
            else if (float.IsFinite(value) && value >= 0)
                State.Scale = value;
            else
                Log.Error(FormattableString.Invariant($"The time scale cannot be {value}."));
        }
    }

    public static DateTime LocalNow => GameEngine.Current.Devices.Time.GetLocalNow().DateTime;

    public static DateTime UtcNow => GameEngine.Current.Devices.Time.GetUtcNow().UtcDateTime;

    private static FrameClock State => GameEngine.Current.FrameClock;
}

/// <summary>One engine's frame times and the fixed steps it still owes.</summary>
internal sealed class FrameClock
{
    /// <summary>After a stall the game loses time rather than jumping ahead.</summary>
    private const double LongestFrame = 0.25;

    /// <summary>Keeps rounding from turning one step a frame into none and then two.</summary>
    private const double StepTolerance = 1e-4;

    private double _stepsOwed;

    public int Frame { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Scale { get; set; } = 1;

    public void Advance(double seconds)
    {
        var scaled = Math.Min(seconds, LongestFrame) * Scale;
        Frame++;
        Time += scaled;
        UnscaledTime += seconds;
        Delta = (float)scaled;
        UnscaledDelta = (float)seconds;
        _stepsOwed += scaled * Clock.FramesPerSecond;
    }

    /// <summary>Real time goes on while the game gets no frames.</summary>
    public void PassRealTime(double seconds) => UnscaledTime += seconds;

    public bool TakeFixedStep()
    {
        if (_stepsOwed < 1 - StepTolerance)
            return false;
        _stepsOwed--;
        return true;
    }
}
