namespace Plinkora.Screens.Level;

/// <summary>Replaces an image's mesh with shapes of the level preview.</summary>
public abstract class PreviewImageEffect : MeshModifier
{
    protected const int TrianglePoints = 3;
    protected const int QuadPoints = 4;

    private static readonly Vector2[] CornerUvs = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];

    public Image selfImage = null!;

    /// <summary>The shapes, keyed from 0. A quad's points run clockwise from its bottom left.</summary>
    public Dictionary<int, Vector2[]> Dict2BlocksVector { get; private set; } = [];

    protected abstract Color VertexColor { get; }

    public void RefreshImageEffect(Dictionary<int, Vector2[]> map)
    {
        Dict2BlocksVector = map;
        selfImage.MarkDirty();
    }

    public sealed override void ModifyMesh(Mesh mesh)
    {
        mesh.Clear();
        for (var key = 0; key < Dict2BlocksVector.Count; key++)
        {
            var points = Dict2BlocksVector[key];
            if (!Draws(points.Length))
                continue;
            var first = mesh.Vertices.Length;
            for (var i = 0; i < points.Length; i++)
                mesh.AddVertex(points[i], VertexColor, CornerUvs[i]);
            for (var i = 2; i < points.Length; i++)
                mesh.AddTriangle(first, first + i - 1, first + i);
        }
    }

    protected abstract bool Draws(int points);
}

/// <summary>Draws every block of the preview in one colour.</summary>
public sealed class MGameStartBlockImageEffect : PreviewImageEffect
{
    public Color32 color32;

    protected override Color VertexColor => color32;

    protected override bool Draws(int points) => points is TrianglePoints or QuadPoints;
}

/// <summary>Draws the image's picture once for every prop of its kind.</summary>
public sealed class MGameStartPropImageEffect : PreviewImageEffect
{
    protected override Color VertexColor => Color.White;

    protected override bool Draws(int points) => points is QuadPoints;
}

/// <summary>Rules the preview into cells, however tall it is, so that a run of squares reads as single blocks.</summary>
public sealed class PreviewRuling : MeshModifier
{
    private const float Thickness = 4;

    public override void ModifyMesh(Mesh mesh)
    {
        mesh.Clear();
        var area = Node.Require<LayoutRect>().LocalRect;
        for (var x = area.Min.X; x <= area.Max.X; x += MGameStartPanel.bsize)
            AddLine(mesh, area.Min with { X = x }, area.Max with { X = x });
        for (var y = area.Min.Y; y <= area.Max.Y; y += MGameStartPanel.bsize)
            AddLine(mesh, area.Min with { Y = y }, area.Max with { Y = y });
    }

    private static void AddLine(Mesh mesh, Vector2 from, Vector2 to)
    {
        var rim = new Vector2(Thickness / 2);
        mesh.AddQuad(Rect.Between(from - rim, to + rim), Vector2.Zero, Vector2.One, Color.White);
    }
}

/// <summary>Rounds the corners of the cells where the ruling's lines cross, with the picture of one crossing.</summary>
public sealed class PreviewJoints : MeshModifier
{
    private const float Side = 20;

    public override void ModifyMesh(Mesh mesh)
    {
        mesh.Clear();
        var area = Node.Require<LayoutRect>().LocalRect;
        var half = new Vector2(Side / 2);
        for (var x = area.Min.X; x <= area.Max.X; x += MGameStartPanel.bsize)
        for (var y = area.Min.Y; y <= area.Max.Y; y += MGameStartPanel.bsize)
            mesh.AddQuad(
                Rect.Between(new Vector2(x, y) - half, new Vector2(x, y) + half),
                Vector2.Zero,
                Vector2.One,
                Color.White
            );
    }
}
