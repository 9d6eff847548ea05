namespace Kavrin.Engine.Rendering;

/// <summary>
/// Tells whether two lists of one layout paint the same pixels although some of their triangles differ: so they do
/// when each triangle that differs lies under opaque rectangles that both lists paint alike after it, as a hint that
/// goes on moving beneath a dialog's card does.
/// </summary>
internal sealed class CoveredChanges
{
    /// <summary>Beyond this a change is taken as seen rather than cut into ever more pieces.</summary>
    private const int MostPieces = 64;

    private readonly OpaqueTexels _texels = new();
    private readonly List<Rect> _covers = [];
    private List<Rect> _left = [];
    private List<Rect> _pieces = [];

    /// <summary>
    /// The lists must have the same batches, each texture at the same version. They are read from the last triangle
    /// back, gathering on the way what may hide the triangles before, so that a change on top is found at once; the
    /// triangles of a run that differs are judged together, as the glyphs of a line or the balls of a batch.
    /// </summary>
    public bool AreHidden(DrawList now, ReadOnlySpan<Vertex> shownVertices, ReadOnlySpan<int> shownIndices)
    {
        _covers.Clear();
        var batches = now.Batches;
        for (var batch = batches.Length - 1; batch >= 0; batch--)
        {
            var triangles = Triangles.Of(now, batches[batch], shownVertices, shownIndices);
            var clip = batches[batch].Clip.ToWholePixels();
            Rect? run = null;
            for (var at = triangles.Count / 3 * 3 - 3; at >= 0; at -= 3)
            {
                if (!triangles.IsValid(at))
                    return false;
                if (!triangles.AreSame(at, 1))
                {
                    run = run?.Union(triangles.Bounds(at)) ?? triangles.Bounds(at);
                    continue;
                }
                if (!IsCovered(run, clip))
                    return false;
                run = null;
                if (Hidden(batches[batch], triangles, at) is { } hidden)
                    _covers.Add(hidden.Intersect(clip));
            }
            if (!IsCovered(run, clip))
                return false;
        }
        return true;
    }

    /// <summary>Whether what a run of triangles paints, if anything, lies under the covers painted after it.</summary>
    private bool IsCovered(Rect? run, Rect clip)
    {
        if (run is not { } area || area.Intersect(clip) is { IsEmpty: true })
            return true;

        // Rasterising paints the pixels whose centres lie inside, so a pixel's margin keeps rounding out.
        return IsCovered(Widened(area.Intersect(clip), 1));
    }

    /// <summary>
    /// What painting the two triangles from there replaces whatever it was, when they make a quad that both lists
    /// paint alike: all of it without blending, or where colours and texels are opaque.
    /// </summary>
    private Rect? Hidden(in DrawBatch batch, in Triangles triangles, int at)
    {
        if (batch.Blend == BlendMode.Additive || triangles.QuadAt(at) is not { } quad || !triangles.AreSame(at, 2))
            return null;
        if (batch.Blend == BlendMode.Opaque || triangles.AreOpaque(at, 2) && batch.Texture is null)
            return quad.Area;
        if (!triangles.AreOpaque(at, 2) || _texels.OpaquePart(batch.Texture!, quad.Uv) is not { } part)
            return null;
        return quad.Showing(part);
    }

    /// <summary>Whether the covers painted after the area hide the whole of it between them.</summary>
    private bool IsCovered(Rect area)
    {
        _left.Clear();
        _left.Add(area);
        foreach (var cover in _covers)
        {
            if (!cover.Overlaps(area))
                continue;
            _pieces.Clear();
            foreach (var piece in _left)
                Subtract(piece, cover, _pieces);
            (_left, _pieces) = (_pieces, _left);
            if (_left.Count == 0)
                return true;
            if (_left.Count > MostPieces)
                return false;
        }
        return false;
    }

    /// <summary>Adds what is left of the piece outside the cover: up to a band above and below, and a side at each end.</summary>
    private static void Subtract(Rect piece, Rect cover, List<Rect> into)
    {
        if (!piece.Overlaps(cover))
        {
            into.Add(piece);
            return;
        }
        var (min, max) = (piece.Min, piece.Max);
        var (top, bottom) = (Math.Max(min.Y, cover.Y), Math.Min(max.Y, cover.Max.Y));
        AddIfAny(Rect.Between(min, new Vector2(max.X, top)), into);
        AddIfAny(Rect.Between(new Vector2(min.X, bottom), max), into);
        AddIfAny(Rect.Between(new Vector2(min.X, top), new Vector2(Math.Max(min.X, cover.X), bottom)), into);
        AddIfAny(Rect.Between(new Vector2(Math.Min(max.X, cover.Max.X), top), new Vector2(max.X, bottom)), into);
    }

    private static void AddIfAny(Rect piece, List<Rect> into)
    {
        if (!piece.IsEmpty)
            into.Add(piece);
    }

    private static Rect Widened(Rect area, float by) =>
        Rect.Between(area.Min - new Vector2(by), area.Max + new Vector2(by));
}
