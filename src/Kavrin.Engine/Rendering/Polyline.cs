namespace Kavrin.Engine.Rendering;

/// <summary>Draws a line of one colour through points in the world, wherever its node stands.</summary>
public sealed class Polyline : Drawable
{
    [Stored]
    public List<Vector2> Points { get; set; } = [];

    /// <summary>In world units.</summary>
    [Stored]
    public float Width { get; set; } = 0.1f;

    [Stored]
    public Color Color { get; set; } = Color.White;

    public override Rect Bounds
    {
        get
        {
            if (Points.Count == 0)
                return base.Bounds;
            var (min, max) = (Points[0], Points[0]);
            foreach (var point in Points)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return Rect.Between(min - new Vector2(Width / 2), max + new Vector2(Width / 2));
        }
    }

    /// <summary>Moves a point. An index beyond the last lengthens the line, with any skipped points at the same place.</summary>
    public void SetPoint(int index, Vector2 point)
    {
        while (Points.Count <= index)
            Points.Add(point);
        Points[index] = point;
    }

    protected internal override void Draw(DrawList list)
    {
        var mesh = list.Scratch;
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Points[i - 1], Points[i]);
            if (from == to)
                continue;
            var side = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X)) * Width / 2;
            AddEdge(mesh, from, side);
            AddEdge(mesh, to, side);
        }
        list.Add(mesh, Matrix3x2.Identity, null, Color, Blend);
    }

    /// <summary>Joins two corners to the last two. Where one stretch follows another, that fills the bend.</summary>
    private static void AddEdge(Mesh mesh, Vector2 middle, Vector2 side)
    {
        var first = mesh.Vertices.Length;
        mesh.AddVertex(middle + side, Color.White, Vector2.Zero);
        mesh.AddVertex(middle - side, Color.White, Vector2.Zero);
        if (first == 0)
            return;
        mesh.AddTriangle(first - 2, first - 1, first);
        mesh.AddTriangle(first - 1, first + 1, first);
    }
}
