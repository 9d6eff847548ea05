namespace Kavrin.Engine.Rendering;

/// <summary>Finds where a texture is opaque wherever filtering reads it, within an area of its coordinates.</summary>
internal sealed class OpaqueTexels
{
    /// <summary>A few screens' worth of sprites and glyphs; the answers are cheap to find again.</summary>
    private const int MostKept = 4096;

    /// <summary>What was found, none where nothing is opaque throughout.</summary>
    private readonly Dictionary<(Texture Texture, int Version, Rect Uv), Rect?> _found = [];

    /// <summary>
    /// The largest part of the area whose samples read opaque texels only, found by leaving out the rows, or else the
    /// columns, at its ends that are not opaque throughout, as the rounded or soft edge of a card's side has them.
    /// </summary>
    public Rect? OpaquePart(Texture texture, Rect uv)
    {
        // Beyond 0 to 1 the card repeats the texture, and reads texels far from these.
        if (!(uv.X >= 0 && uv.Y >= 0 && uv.Max.X <= 1 && uv.Max.Y <= 1) || !texture.IsWellFormed)
            return null;
        var key = (texture, texture.Version, uv);
        if (_found.TryGetValue(key, out var known))
            return known;

        var texels = new Texels(texture, Reach(uv.X, uv.Max.X, texture.Width), Reach(uv.Y, uv.Max.Y, texture.Height));
        var found = (texels.WithoutUnevenRows() ?? texels.WithoutUnevenColumns())?.Within(uv, texture.Size);
        if (_found.Count >= MostKept)
            _found.Clear();
        _found[key] = found;
        return found;
    }

    /// <summary>
    /// The first and last texel that a sample between those coordinates mixes: the two nearest it, and one more on
    /// each side for the card's rounding.
    /// </summary>
    private static (int First, int Last) Reach(float from, float to, int size) =>
        (
            Math.Clamp((int)MathF.Floor(from * size - 1.5f), 0, size - 1),
            Math.Clamp((int)MathF.Floor(to * size + 1.5f), 0, size - 1)
        );

    /// <summary>A block of texels, columns and rows from first to last, and how much of it is left out at each end.</summary>
    private readonly record struct Texels(Texture Texture, (int First, int Last) Columns, (int First, int Last) Rows)
    {
        public Texels? WithoutUnevenRows()
        {
            var (first, last) = Rows;
            while (first <= last && !IsOpaque(Columns, (first, first)))
                first++;
            while (last >= first && !IsOpaque(Columns, (last, last)))
                last--;
            return first <= last && IsOpaque(Columns, (first, last)) ? this with { Rows = (first, last) } : null;
        }

        public Texels? WithoutUnevenColumns()
        {
            var (first, last) = Columns;
            while (first <= last && !IsOpaque((first, first), Rows))
                first++;
            while (last >= first && !IsOpaque((last, last), Rows))
                last--;
            return first <= last && IsOpaque((first, last), Rows) ? this with { Columns = (first, last) } : null;
        }

        /// <summary>
        /// The coordinates whose samples stay within these texels: those of the whole area at an end left whole, and
        /// at an end cut short, those far enough inside for a sample to read none of the texels left out.
        /// </summary>
        public Rect Within(Rect uv, Vector2 size)
        {
            var (left, right) = Bounds(uv.X, uv.Max.X, size.X, Columns, Reach(uv.X, uv.Max.X, Texture.Width));
            var (top, bottom) = Bounds(uv.Y, uv.Max.Y, size.Y, Rows, Reach(uv.Y, uv.Max.Y, Texture.Height));
            return Rect.Between(new Vector2(left, top), new Vector2(right, bottom));
        }

        private static (float From, float To) Bounds(
            float from,
            float to,
            float size,
            (int First, int Last) kept,
            (int First, int Last) read
        ) =>
            (
                kept.First == read.First ? from : (kept.First + 1.5f) / size,
                kept.Last == read.Last ? to : (kept.Last - 1) / size
            );

        private bool IsOpaque((int First, int Last) columns, (int First, int Last) rows)
        {
            var width = (columns.Last - columns.First + 1) * Texture.BytesPerPixel;
            for (var y = rows.First; y <= rows.Last; y++)
            {
                var row = Texture.Pixels.AsSpan(Texture.OffsetOf(columns.First, y), width);
                for (var alpha = Texture.BytesPerPixel - 1; alpha < row.Length; alpha += Texture.BytesPerPixel)
                {
                    if (row[alpha] != byte.MaxValue)
                        return false;
                }
            }
            return true;
        }
    }
}
