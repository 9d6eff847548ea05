namespace Kavrin.Engine.Animation;

/// <summary>The values from which each particle draws its own. Written <c>(2, 5)</c>, or as one number.</summary>
public record struct Interval([property: Stored] float Min, [property: Stored] float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) ends) => new(ends.Min, ends.Max);

    internal readonly float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
