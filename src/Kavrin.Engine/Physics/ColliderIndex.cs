/*
 * Finds the colliders that may reach into an area, using 16 by 16 cells stretched over the extents
 * of those without a running, non-kinematic body. Add, Remove and a collider's own changes only
 * set a stale flag; Near sees it, calls Rebuild and then searches. Rebuild also sets each
 * collider's Index, which decides whether its later moves mark the grid stale. Cells hold places
 * in the entry list, so both must be refilled together.
 */
using System.Runtime.InteropServices;
using Kavrin.Engine.Physics.Geometry;

namespace Kavrin.Engine.Physics;

/// <summary>
/// A grid over every collider that is not a ball's. They are few and mostly still, so any change simply has the grid
/// built anew at the next question.
/// </summary>
internal sealed class ColliderIndex
{
    private const int Side = 16;

    private readonly Roster<Collider> _colliders = new();
    private readonly List<Entry> _entries = [];
    private readonly List<int>[] _cells = [.. Enumerable.Range(0, Side * Side).Select(_ => new List<int>(8))];
    private readonly List<Collider> _found = [];
    private Vector2 _corner;
    private Vector2 _cellsPerUnit;
    private long _serials;
    private long _searches;
    private bool _isStale;

    /// <summary>Returns the collider's new serial number.</summary>
    public long Add(Collider collider)
    {
        _colliders.Add(collider);
        Invalidate();
        return ++_serials;
    }

    public void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        // A ball left out of the grid has no Index, so removing it costs no rebuild. A collider
        // added since the last rebuild has already set the flag.
        collider.Index?.Invalidate();
        collider.Index = null;
    }

    public void Invalidate() => _isStale = true;

    /// <summary>The colliders on the mask's layers that may reach into an area. Valid until the next search.</summary>
    public Span<Collider> Near(Extent area, int layerMask)
    {
        if (_isStale)
            Rebuild();
        _found.Clear();
        _searches++;

        var entries = CollectionsMarshal.AsSpan(_entries);
        var (left, bottom) = CellOf(area.Min);
        var (right, top) = CellOf(area.Max);
        for (var y = bottom; y <= top; y++)
        for (var x = left; x <= right; x++)
        {
            foreach (var place in CollectionsMarshal.AsSpan(_cells[y * Side + x]))
            {
                // An extent across several cells turns up in each. The mark, written through the
                // ref into the list itself, lets it be found once per search.
                ref var entry = ref entries[place];
                if (entry.LastSearch == _searches || !entry.Extent.Overlaps(area))
                    continue;
                entry.LastSearch = _searches;
                if (LayerPairs.Includes(layerMask, entry.Collider.Node.Layer) && entry.Collider.IsPresent)
                    _found.Add(entry.Collider);
            }
        }
        return CollectionsMarshal.AsSpan(_found);
    }

    private void Rebuild()
    {
        _isStale = false;
        _entries.Clear();
        foreach (var collider in _colliders)
        {
            var flies = collider.Node.Get<Body>() is { IsRunning: true, IsKinematic: false };
            // Without an Index, a ball's moves leave the grid alone. An empty shape gets an Index
            // but no entry, so that gaining an outline brings a rebuild.
            collider.Index = flies ? null : this;
            if (!flies && !collider.Shape.IsEmpty)
                _entries.Add(new Entry(collider, collider.Shape.Extent));
        }

        var whole = _entries.Count > 0 ? _entries[0].Extent : default;
        foreach (var entry in _entries)
            whole = whole.Union(entry.Extent);
        whole = whole.Grown(Shape.Skin);
        (_corner, _cellsPerUnit) = (whole.Min, new Vector2(Side) / (whole.Max - whole.Min));

        foreach (var cell in _cells)
            cell.Clear();
        for (var place = 0; place < _entries.Count; place++)
        {
            var (left, bottom) = CellOf(_entries[place].Extent.Min);
            var (right, top) = CellOf(_entries[place].Extent.Max);
            for (var y = bottom; y <= top; y++)
            for (var x = left; x <= right; x++)
                _cells[y * Side + x].Add(place);
        }
    }

    /// <summary>
    /// Points outside fall into the edge cells. With the corner at 0 and half a cell per unit, x =
    /// 5 gives 2.5 and so cell 2, -3 gives cell 0, and 32 gives 16, held to 15.
    /// </summary>
    private (int X, int Y) CellOf(Vector2 point)
    {
        var cell = (point - _corner) * _cellsPerUnit;
        return (Math.Clamp((int)cell.X, 0, Side - 1), Math.Clamp((int)cell.Y, 0, Side - 1));
    }

    private record struct Entry(Collider Collider, Extent Extent, long LastSearch = 0);
}
