using System.Runtime.InteropServices;

namespace Kavrin.Engine.Rendering;

/// <summary>One corner of a triangle. The layout is the one that renderers hand to the graphics card.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector2 Position, Color Color, Vector2 Uv);

/// <summary>Coloured, textured triangles in a node's own space, y upward.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVertex(Vector2 position, Color color, Vector2 uv) => _vertices.Add(new Vertex(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a rectangle whose bottom-left and top-right corners have these texture coordinates.</summary>
    public void AddQuad(Rect area, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        // Written in place, as sprites and glyphs add quads by the thousand in a frame.
        var first = _vertices.Count;
        CollectionsMarshal.SetCount(_vertices, first + 4);
        var corners = CollectionsMarshal.AsSpan(_vertices).Slice(first, 4);
        corners[0] = new Vertex(area.Min, color, uvMin);
        corners[1] = new Vertex(new Vector2(area.X, area.Max.Y), color, new Vector2(uvMin.X, uvMax.Y));
        corners[2] = new Vertex(area.Max, color, uvMax);
        corners[3] = new Vertex(new Vector2(area.Max.X, area.Y), color, new Vector2(uvMax.X, uvMin.Y));

        var start = _indices.Count;
        CollectionsMarshal.SetCount(_indices, start + 6);
        var triangles = CollectionsMarshal.AsSpan(_indices).Slice(start, 6);
        (triangles[0], triangles[1], triangles[2]) = (first, first + 1, first + 2);
        (triangles[3], triangles[4], triangles[5]) = (first, first + 2, first + 3);
    }

    /// <summary>Stretches a sprite over the area; without a sprite the area is filled with the colour.</summary>
    public void AddSprite(Sprite? sprite, Rect area, Color color) =>
        AddQuad(area, sprite?.UvAt(Vector2.Zero) ?? Vector2.Zero, sprite?.UvAt(Vector2.One) ?? Vector2.One, color);

    /// <summary>
    /// Stretches only the sprite's middle; its border keeps <paramref name="borderScale"/> units per logical pixel,
    /// or shrinks evenly where the area is too small for it.
    /// </summary>
    public void AddSliced(Sprite sprite, Rect area, Color color, float borderScale = 1)
    {
        var near = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var far = new Vector2(sprite.Border.Right, sprite.Border.Top);
        var room = area.Size / Vector2.Max(near + far, new Vector2(1e-6f));
        var scale = Math.Min(borderScale, Math.Min(room.X, room.Y));

        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        ReadOnlySpan<Vector2> uvs =
        [
            sprite.UvAt(Vector2.Zero),
            sprite.UvAt(near / sprite.Size),
            sprite.UvAt(Vector2.One - far / sprite.Size),
            sprite.UvAt(Vector2.One),
        ];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var slice = Rect.Between(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y));
                if (!slice.IsEmpty)
                    AddQuad(slice, new(uvs[x].X, uvs[y].Y), new(uvs[x + 1].X, uvs[y + 1].Y), color);
            }
        }
    }

    /// <summary>
    /// Repeats the sprite from the area's bottom left; the last tiles are cut off at its edges. A tile without area
    /// adds nothing.
    /// </summary>
    public void AddTiled(Sprite sprite, Rect area, Color color, Vector2 tileSize)
    {
        if (!(tileSize.X > 0 && tileSize.Y > 0) || area.IsEmpty)
            return;

        // Counted, not summed: adding a tile to a float that dwarfs it would never reach the edge. What rounding
        // leaves of a last tile is no tile.
        const float Rounding = 1e-4f;
        var count = Vector2.Max(Vector2.Zero, area.Size / tileSize - new Vector2(Rounding));
        var (columns, rows) = ((int)MathF.Ceiling(count.X), (int)MathF.Ceiling(count.Y));
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var offset = new Vector2(column, row) * tileSize;
                var size = Vector2.Min(tileSize, area.Size - offset);
                AddQuad(
                    new Rect(area.Min + offset, size),
                    sprite.UvAt(Vector2.Zero),
                    sprite.UvAt(size / tileSize),
                    color
                );
            }
        }
    }
}
