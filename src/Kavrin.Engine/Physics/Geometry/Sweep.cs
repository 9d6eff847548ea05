namespace Kavrin.Engine.Physics.Geometry;

/// <summary>
/// A circle moving along a stretch of a straight line. Distances count from the line's origin, not from the start of
/// the stretch, so a line swept piece by piece gives the very same answers as one swept whole.
/// </summary>
/// <param name="Direction">Of length one, or zero for a circle that stands still.</param>
internal readonly record struct Sweep(Double2 Origin, Double2 Direction, float Radius, double From, double To)
{
    public Extent Extent =>
        Extent.Of((Vector2)CenterAt(From)).Union(Extent.Of((Vector2)CenterAt(To))).Grown(Radius + 2 * Shape.Skin);

    public Double2 CenterAt(double distance) => Origin + Direction * distance;
}

/// <summary>Where along a sweep its circle meets a shape, and the shape's outward normal there.</summary>
internal readonly record struct Impact(double Distance, Double2 Normal)
{
    public static Impact None => new(double.PositiveInfinity, default);
}
