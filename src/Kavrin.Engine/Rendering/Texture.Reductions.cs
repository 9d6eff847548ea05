namespace Kavrin.Engine.Rendering;

// Filtering looks at four texels only, so art drawn at less than half its size would sparkle. It gets a smaller copy.
public sealed partial class Texture
{
    /// <summary>How often a texture is halved at most. Atlases pad their sprites to match.</summary>
    public const int MaxReductions = 3;

    /// <summary>A little over two, so that art packed at twice its size stays on the full texture.</summary>
    private const float CoarsestSampling = 2.1f;

    private Texture? _half;

    /// <summary>Where a pixel starts in <see cref="Pixels"/>; a place outside the picture gives the nearest edge.</summary>
    public int OffsetOf(int x, int y) =>
        (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * BytesPerPixel;

    /// <summary>The copy to draw from when so many texels fall on one pixel. A texture that changes has no copies.</summary>
    internal Texture ReducedFor(float texelsPerPixel)
    {
        var texture = this;
        for (
            var i = 0;
            i < MaxReductions && texelsPerPixel > CoarsestSampling && Version == 0;
            i++, texelsPerPixel /= 2
        )
            texture = texture._half ??= texture.Halve();
        return texture;
    }

    private Texture Halve()
    {
        var half = new Texture(Math.Max(1, Width / 2), Math.Max(1, Height / 2)) { Name = Name };
        var (source, target) = (Pixels, half.Pixels);
        var (right, down) = (OffsetOf(1, 0), OffsetOf(0, 1));
        for (var y = 0; y < half.Height; y++)
        {
            var a = OffsetOf(0, 2 * y);
            var end = half.OffsetOf(half.Width - 1, y);
            for (var at = half.OffsetOf(0, y); at <= end; at += BytesPerPixel, a += 2 * right)
            {
                var (b, c, d) = (a + right, a + down, a + right + down);

                // Colours count by their opacity; the added one keeps the colour of texels that are all clear.
                var (wa, wb, wc, wd) = (source[a + 3] + 1, source[b + 3] + 1, source[c + 3] + 1, source[d + 3] + 1);
                var weight = wa + wb + wc + wd;
                for (var i = 0; i < 3; i++)
                    target[at + i] = (byte)(
                        (source[a + i] * wa + source[b + i] * wb + source[c + i] * wc + source[d + i] * wd) / weight
                    );
                target[at + 3] = (byte)(weight / 4 - 1);
            }
        }
        return half;
    }
}
