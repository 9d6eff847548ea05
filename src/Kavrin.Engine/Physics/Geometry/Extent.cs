/*
 * Bounds a shape or sweep by starting from one point, then uniting or growing, to narrow the
 * search for nearby colliders.
 */
namespace Kavrin.Engine.Physics.Geometry;

/// <summary>The upright box around something, by its corners.</summary>
internal readonly record struct Extent(Vector2 Min, Vector2 Max)
{
    public static Extent Of(Vector2 point) => new(point, point);

    public Extent Union(Extent other) => new(Vector2.MinNative(Min, other.Min), Vector2.MaxNative(Max, other.Max));

    public Extent Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>
    /// Inclusive, so boxes that share only an edge overlap: Max.X of 2 meets Min.X of 2.
    /// </summary>
    public bool Overlaps(Extent other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}
