using System.Runtime.InteropServices;

namespace Kavrin.Engine.Rendering;

/// <summary>
/// A copy of the draw list that a window shows, so that the host can leave a still picture alone: two lists alike in
/// every byte, each texture at the same version, paint the same pixels, and so do two that differ only under opaque
/// rectangles painted alike over the difference.
/// </summary>
public sealed class ShownFrame
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<int> _textureVersions = [];
    private readonly CoveredChanges _covered = new();
    private Vector2 _size;
    private Color _background;
    private bool _isKnown;

    /// <summary>Whether the list would paint exactly what the window shows.</summary>
    public bool Matches(DrawList list)
    {
        if (!_isKnown || list.Size != _size || list.Background != _background || !SameBatches(list.Batches))
            return false;
        ReadOnlySpan<Vertex> vertices = CollectionsMarshal.AsSpan(_vertices);
        ReadOnlySpan<int> indices = CollectionsMarshal.AsSpan(_indices);
        if (list.Vertices.Length != vertices.Length || list.Indices.Length != indices.Length)
            return false;
        return SameBytes(list.Vertices, vertices) && SameBytes(list.Indices, indices)
            || _covered.AreHidden(list, vertices, indices);
    }

    /// <summary>Notes the list as shown; it is copied, as its owner fills it afresh for every frame.</summary>
    public void Keep(DrawList list)
    {
        (_size, _background, _isKnown) = (list.Size, list.Background, true);
        _vertices.Clear();
        _vertices.AddRange(list.Vertices);
        _indices.Clear();
        _indices.AddRange(list.Indices);
        _batches.Clear();
        _batches.AddRange(list.Batches);
        _textureVersions.Clear();
        foreach (ref readonly var batch in list.Batches)
            _textureVersions.Add(VersionOf(batch));
    }

    /// <summary>The window's picture can no longer be trusted, so the next list is shown whatever it holds.</summary>
    public void Forget() => _isKnown = false;

    /// <summary>Byte for byte, which is quick, and bytes alike can only paint alike.</summary>
    private static bool SameBytes<T>(ReadOnlySpan<T> now, ReadOnlySpan<T> shown)
        where T : unmanaged => MemoryMarshal.AsBytes(now).SequenceEqual(MemoryMarshal.AsBytes(shown));

    private bool SameBatches(ReadOnlySpan<DrawBatch> now)
    {
        if (now.Length != _batches.Count)
            return false;
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] != _batches[i] || VersionOf(now[i]) != _textureVersions[i])
                return false;
        }
        return true;
    }

    private static int VersionOf(in DrawBatch batch) => batch.Texture?.Version ?? 0;
}
