using Kavrin.Engine.Physics.Geometry;

namespace Kavrin.Engine.Physics;

/// <summary>A circle around its node. It stays round, and grows with the larger of the node's two scales.</summary>
public sealed class CircleCollider : Collider
{
    [Stored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override void Outline(Shape shape)
    {
        var scale = Vector2.Abs(Node.WorldScale);
        shape.SetCircle(Node.Position, Radius * Math.Max(scale.X, scale.Y));
    }
}

/// <summary>A rectangle centred on its node.</summary>
public sealed class BoxCollider : Collider
{
    [Stored]
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    private protected override void Outline(Shape shape)
    {
        var (x, y) = (Size.X / 2, Size.Y / 2);
        shape.SetPolygon([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], Node.LocalToWorld);
    }
}

/// <summary>A convex polygon.</summary>
public sealed class PolygonCollider : Collider
{
    /// <summary>The corners in the node's space, either way round. Assign a new array to change them.</summary>
    [Stored]
    public Vector2[] Points
    {
        get;
        set => Reshape(ref field, value);
    } = [];

    private protected override void Outline(Shape shape) => shape.SetPolygon(Points, Node.LocalToWorld);
}
