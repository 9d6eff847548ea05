namespace Kavrin.Engine.Rendering;

/// <summary>One batch's triangles, as the list now has them and as the list shown had them, three indices each.</summary>
internal readonly ref struct Triangles
{
    private readonly ReadOnlySpan<Vertex> _now;
    private readonly ReadOnlySpan<Vertex> _shown;
    private readonly ReadOnlySpan<int> _nowIndices;
    private readonly ReadOnlySpan<int> _shownIndices;
    private readonly int _firstIndex;

    private Triangles(DrawList now, in DrawBatch batch, ReadOnlySpan<Vertex> shown, ReadOnlySpan<int> shownIndices)
    {
        _now = now.Vertices[batch.Vertices];
        _shown = shown[batch.Vertices];
        _nowIndices = now.Indices[batch.Indices];
        _shownIndices = shownIndices[batch.Indices];
        _firstIndex = batch.Indices.GetOffsetAndLength(now.Indices.Length).Offset;
    }

    /// <summary>How many indices the batch has.</summary>
    public int Count => _nowIndices.Length;

    /// <summary>The lists must be as long as each other.</summary>
    public static Triangles Of(
        DrawList now,
        in DrawBatch batch,
        ReadOnlySpan<Vertex> shown,
        ReadOnlySpan<int> indices
    ) => new(now, batch, shown, indices);

    /// <summary>The place in the list's painting order of the triangle at that index.</summary>
    public int Order(int at) => _firstIndex + at;

    /// <summary>Whether both lists' triangle there names vertices of the batch.</summary>
    public bool IsValid(int at)
    {
        for (var i = at; i < at + 3; i++)
        {
            if ((uint)_nowIndices[i] >= (uint)_now.Length || (uint)_shownIndices[i] >= (uint)_shown.Length)
                return false;
        }
        return true;
    }

    /// <summary>Whether so many triangles from there are alike in both lists, corner for corner.</summary>
    public bool AreSame(int at, int triangles)
    {
        for (var i = at; i < at + 3 * triangles; i++)
        {
            if (_nowIndices[i] != _shownIndices[i] || _now[_nowIndices[i]] != _shown[_nowIndices[i]])
                return false;
        }
        return true;
    }

    /// <summary>Whether every corner of so many triangles from there has a full alpha.</summary>
    public bool AreOpaque(int at, int triangles)
    {
        for (var i = at; i < at + 3 * triangles; i++)
        {
            if (!(_now[_nowIndices[i]].Color.A >= 1))
                return false;
        }
        return true;
    }

    /// <summary>Around the triangle there as both lists have it.</summary>
    public Rect Bounds(int at)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = at; i < at + 3; i++)
        {
            foreach (
                var position in (ReadOnlySpan<Vector2>)
                    [_now[_nowIndices[i]].Position, _shown[_shownIndices[i]].Position]
            )
                (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        }
        return Rect.Between(min, max);
    }

    /// <summary>
    /// The two triangles from there as one rectangle, when they make one in the way that a mesh adds a quad: corners
    /// 0, 1, 2 and 0, 2, 3, upright, with texture coordinates that run along its sides.
    /// </summary>
    public Quad? QuadAt(int at)
    {
        if (at + 6 > Count || !IsValid(at) || !IsValid(at + 3))
            return null;
        var indices = _nowIndices.Slice(at, 6);
        if (indices[3] != indices[0] || indices[4] != indices[2])
            return null;
        var (a, c) = (_now[indices[0]], _now[indices[2]]);
        var (p, q) = (a.Position, c.Position);
        if (!(p.X != q.X && p.Y != q.Y))
            return null;
        foreach (var corner in (ReadOnlySpan<Vertex>)[_now[indices[1]], _now[indices[5]]])
        {
            var (onP, onQ) = (
                corner.Position.X == p.X && corner.Position.Y == q.Y,
                corner.Position.X == q.X && corner.Position.Y == p.Y
            );
            var uv = onP ? new Vector2(a.Uv.X, c.Uv.Y) : new Vector2(c.Uv.X, a.Uv.Y);
            if (!(onP || onQ) || corner.Uv != uv)
                return null;
        }
        if (_now[indices[1]].Position == _now[indices[5]].Position)
            return null;
        var (flipX, flipY) = (p.X > q.X, p.Y > q.Y);
        return new Quad(
            Rect.Between(Vector2.Min(p, q), Vector2.Max(p, q)),
            new Vector2(flipX ? c.Uv.X : a.Uv.X, flipY ? c.Uv.Y : a.Uv.Y),
            new Vector2(flipX ? a.Uv.X : c.Uv.X, flipY ? a.Uv.Y : c.Uv.Y)
        );
    }
}
