namespace Kavrin.Engine.Hosting;

/// <summary>
/// Cuts real time into beats of one fixed step. Frames last whole beats, so a late wake-up never shows as uneven
/// motion, and the beats are counted from one start, so lateness never adds up.
/// </summary>
public sealed class FramePacer(TimeProvider time)
{
    private long _start = time.GetTimestamp();
    private long _beatsTaken;

    public TimeSpan UntilNextFrame =>
        TimeSpan.FromSeconds(Math.Max(0, _beatsTaken + 1 - BeatsPassed) / Clock.FramesPerSecond);

    private double BeatsPassed => time.GetElapsedTime(_start).TotalSeconds * Clock.FramesPerSecond;

    /// <summary>The seconds that the frame now beginning stands for: one beat, or more when some were missed.</summary>
    public double TakeFrame()
    {
        var beats = Math.Max(1, (long)BeatsPassed - _beatsTaken);
        _beatsTaken += beats;
        return (double)beats / Clock.FramesPerSecond;
    }

    /// <summary>Forgets the time since the last frame.</summary>
    public void Restart() => (_start, _beatsTaken) = (time.GetTimestamp(), 0);
}
