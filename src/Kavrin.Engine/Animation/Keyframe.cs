namespace Kavrin.Engine.Animation;

/// <summary>
/// A value at a time, and the easing of the way to it from the keyframe before. Written as a tuple:
/// <c>(0.2f, 1, Ease.OutBack)</c>. A single number fills every component of the value.
/// </summary>
public record struct Keyframe(
    [property: Stored] float Time,
    [property: Stored] Vector4 Value,
    [property: Stored] Ease Ease
)
{
    public static implicit operator Keyframe((float Time, float Value) key) => (key.Time, key.Value, Ease.Linear);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, new Vector4(key.Value), key.Ease);

    public static implicit operator Keyframe((float Time, Vector2 Value) key) => (key.Time, key.Value, Ease.Linear);

    public static implicit operator Keyframe((float Time, Vector2 Value, Ease Ease) key) =>
        new(key.Time, new Vector4(key.Value, 0, 0), key.Ease);

    public static implicit operator Keyframe((float Time, Color Value) key) => (key.Time, key.Value, Ease.Linear);

    public static implicit operator Keyframe((float Time, Color Value, Ease Ease) key) =>
        new(key.Time, new Vector4(key.Value.R, key.Value.G, key.Value.B, key.Value.A), key.Ease);

    /// <summary>The value of a curve at a time. Its ends hold on either side; a curve without keyframes is 1.</summary>
    public static Vector4 Sample(ReadOnlySpan<Keyframe> curve, float time)
    {
        for (var i = 0; i < curve.Length; i++)
        {
            if (time >= curve[i].Time)
                continue;
            if (i == 0)
                return curve[0].Value;
            var (from, to) = (curve[i - 1], curve[i]);
            return from.Value + (to.Value - from.Value) * to.Ease.At((time - from.Time) / (to.Time - from.Time));
        }
        return curve.IsEmpty ? Vector4.One : curve[^1].Value;
    }

    internal static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, Math.Clamp(value.W, 0, 1));
}
