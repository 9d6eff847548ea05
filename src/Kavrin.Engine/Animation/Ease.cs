namespace Kavrin.Engine.Animation;

/// <summary>The pace at which a value travels: "in" starts slowly, "out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,

    /// <summary>Draws back a little before it goes.</summary>
    InBack,

    /// <summary>Overshoots by a tenth and settles.</summary>
    OutBack,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>The pull that makes the overshoot exactly a tenth.</summary>
    private const float BackPull = 1.70158f;

    /// <summary>The share of the way covered after the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            _ when t <= 0 => 0,
            _ when t >= 1 => 1,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - Ease.InQuad.At(1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.InBack => t * t * ((BackPull + 1) * t - BackPull),
            Ease.OutBack => 1 - Ease.InBack.At(1 - t),
            _ => t,
        };
}
