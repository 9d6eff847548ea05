namespace Kavrin.Engine.Animation;

/// <summary>Eases a value toward a target that may change at any moment.</summary>
public static class Smoothing
{
    /// <summary>One step of a critically damped spring: exact for any step, and never past the target.</summary>
    /// <param name="velocity">In units a second; the caller keeps it from step to step.</param>
    /// <param name="smoothTime">How far, in seconds, the value lags behind a steadily moving target.</param>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        if (seconds <= 0)
            return current;

        var stiffness = 2 / Math.Max(smoothTime, Motion.TimeTolerance);
        var gap = current - target;
        var drift = (velocity + stiffness * gap) * seconds;
        var decay = MathF.Exp(-stiffness * seconds);
        var newGap = (gap + drift) * decay;
        var arrived = gap * newGap <= 0;
        velocity = arrived ? 0 : (velocity - stiffness * drift) * decay;
        return arrived ? target : target + newGap;
    }
}
