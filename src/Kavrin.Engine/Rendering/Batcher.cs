using System.Runtime.InteropServices;

namespace Kavrin.Engine.Rendering;

/// <summary>
/// Groups a frame's meshes into few draw calls. A mesh joins an earlier batch of its kind when nothing in the batches
/// between overlaps it, which leaves the picture as it would be in strict order.
/// </summary>
internal sealed class Batcher
{
    private const int None = -1;

    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<Piece> _pieces = [];
    private readonly List<Group> _groups = [];

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _pieces.Clear();
        _groups.Clear();
    }

    public void Add(Mesh mesh, Matrix3x2 toDevice, Color tint, Texture? texture, BlendMode blend, Rect clip)
    {
        var vertices = _vertices.Count..(_vertices.Count + mesh.Vertices.Length);
        var indices = _indices.Count..(_indices.Count + mesh.Indices.Length);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));

        // Written in place: adding vertex by vertex costs a busy frame more than the arithmetic does.
        CollectionsMarshal.SetCount(_vertices, vertices.End.Value);
        var source = mesh.Vertices;
        var target = CollectionsMarshal.AsSpan(_vertices)[vertices];
        for (var i = 0; i < source.Length; i++)
        {
            ref readonly var vertex = ref source[i];
            var position = Vector2.Transform(vertex.Position, toDevice);
            (min, max) = (Vector2.MinNative(min, position), Vector2.MaxNative(max, position));
            target[i] = new Vertex(position, vertex.Color * tint, vertex.Uv);
        }
        _indices.AddRange(mesh.Indices);

        _pieces.Add(new Piece(vertices, indices, Rect.Between(min, max), Next: None));
        Place(_pieces.Count - 1, new DrawBatch(texture, blend, clip));
    }

    /// <summary>Lays the meshes out batch by batch.</summary>
    public void WriteTo(List<Vertex> vertices, List<int> indices, List<DrawBatch> batches)
    {
        foreach (var group in _groups)
        {
            var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
            for (var at = group.First; at != None; at = _pieces[at].Next)
            {
                // Shifted in place, as the vertices are written in Add.
                var shift = vertices.Count - firstVertex;
                var source = CollectionsMarshal.AsSpan(_indices)[_pieces[at].Indices];
                CollectionsMarshal.SetCount(indices, indices.Count + source.Length);
                var target = CollectionsMarshal.AsSpan(indices)[^source.Length..];
                for (var i = 0; i < source.Length; i++)
                    target[i] = shift + source[i];
                vertices.AddRange(CollectionsMarshal.AsSpan(_vertices)[_pieces[at].Vertices]);
            }
            batches.Add(
                group.Kind with
                {
                    Vertices = firstVertex..vertices.Count,
                    Indices = firstIndex..indices.Count,
                }
            );
        }
    }

    private void Place(int piece, DrawBatch kind)
    {
        var pieces = CollectionsMarshal.AsSpan(_pieces);
        var area = pieces[piece].Area;
        for (var i = _groups.Count - 1; i >= 0; i--)
        {
            ref var group = ref CollectionsMarshal.AsSpan(_groups)[i];
            if (group.Kind == kind)
            {
                pieces[group.Last].Next = piece;
                (group.Last, group.Area) = (piece, group.Area.Union(area));
                return;
            }
            if (Overlaps(group, area))
                break;
        }
        _groups.Add(new Group(kind, piece, piece, area));
    }

    private bool Overlaps(in Group group, Rect area)
    {
        if (!group.Area.Overlaps(area))
            return false;
        var pieces = CollectionsMarshal.AsSpan(_pieces);
        for (var at = group.First; at != None; at = pieces[at].Next)
        {
            if (pieces[at].Area.Overlaps(area))
                return true;
        }
        return false;
    }

    /// <summary>One mesh, and the next of its group.</summary>
    private record struct Piece(Range Vertices, Range Indices, Rect Area, int Next);

    /// <summary>A batch in the making: a chain of pieces, and the area around them all.</summary>
    private record struct Group(DrawBatch Kind, int First, int Last, Rect Area);
}
