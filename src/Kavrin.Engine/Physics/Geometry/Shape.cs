namespace Kavrin.Engine.Physics.Geometry;

/// <summary>A collider's outline in the world: a circle or a convex polygon. Reshaped in place as its node moves.</summary>
internal sealed partial class Shape
{
    /// <summary>Things this close are touching. Far above the rounding of positions, far below a pixel.</summary>
    public const float Skin = 1e-4f;

    /// <summary>
    /// The sine of the flattest angle at which a rebound leaves a surface, and of the flattest pass by a corner that
    /// counts as meeting it.
    /// </summary>
    public const double Graze = 1e-5;

    private Face[] _faces = [];
    private Double2 _center;

    /// <summary>Zero for a polygon.</summary>
    public float Radius { get; private set; }

    public Extent Extent { get; private set; }

    /// <summary>True for an outline without area, such as that of a node scaled to nothing. It meets nothing.</summary>
    public bool IsEmpty { get; private set; }

    private bool IsCircle => _faces.Length == 0;

    public void SetCircle(Vector2 center, float radius)
    {
        (_center, Radius) = (center, radius);
        Extent = Extent.Of(center).Grown(radius);
        IsEmpty = !(radius > 0 && float.IsFinite(center.X + center.Y + radius));
    }

    /// <summary>The corners may run either way round.</summary>
    public void SetPolygon(ReadOnlySpan<Vector2> corners, Matrix3x2 toWorld)
    {
        var area = SignedArea(corners) * toWorld.GetDeterminant();
        IsEmpty = area == 0 || !double.IsFinite(area + toWorld.M31 + toWorld.M32);
        if (IsEmpty)
            return;

        if (_faces.Length != corners.Length)
            _faces = new Face[corners.Length];
        var start = Vector2.Transform(area > 0 ? corners[^1] : corners[0], toWorld);
        Extent = Extent.Of(start);
        for (var i = 0; i < corners.Length; i++)
        {
            var end = Vector2.Transform(area > 0 ? corners[i] : corners[^(i + 1)], toWorld);
            _faces[i] = Face.Between(start, end);
            Extent = Extent.Union(Extent.Of(end));
            start = end;
        }
    }

    /// <summary>Negative inside.</summary>
    public double DistanceTo(Double2 point)
    {
        if (IsCircle)
            return (point - _center).Length - Radius;

        var (nearest, inside) = (double.PositiveInfinity, true);
        foreach (ref readonly var face in _faces.AsSpan())
        {
            nearest = Math.Min(nearest, face.DistanceTo(point));
            inside &= face.HeightOf(point) < 0;
        }
        return inside ? -nearest : nearest;
    }

    /// <summary>The space between two shapes; negative when they overlap.</summary>
    public double GapTo(Shape other) =>
        IsCircle ? other.DistanceTo(_center) - Radius
        : other.IsCircle ? other.GapTo(this)
        : Math.Max(WidestClearance(other), other.WidestClearance(this));

    private static double SignedArea(ReadOnlySpan<Vector2> corners)
    {
        var twice = 0.0;
        for (var i = 2; i < corners.Length; i++)
            twice += Vector2.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return twice / 2;
    }

    /// <summary>Two convex polygons are apart exactly when one lies wholly in front of a face of the other.</summary>
    private double WidestClearance(Shape other)
    {
        var widest = double.NegativeInfinity;
        foreach (var face in _faces)
        {
            var clearance = double.PositiveInfinity;
            foreach (var otherFace in other._faces)
                clearance = Math.Min(clearance, face.HeightOf(otherFace.Start));
            widest = Math.Max(widest, clearance);
        }
        return widest;
    }
}
