using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
        var right = Width > 1 ? 1 : 0;
        for (var y = 0; y < half.Height; y++)
        {
            var upper = Row(2 * y);
            var lower = Row(2 * y + 1);
            var target = half.Row(y);
            for (int x = 0, at = 0; x < target.Length; x++, at += 2)
                target[x] = Average(upper[at], upper[at + right], lower[at], lower[at + right]);
        }
        return half;
    }

    private Span<Color32> Row(int y) =>
        MemoryMarshal.Cast<byte, Color32>(Pixels.AsSpan(OffsetOf(0, y), Width * BytesPerPixel));

    private static Color32 Average(Color32 a, Color32 b, Color32 c, Color32 d)
    {
        // Most of an atlas is flat or empty, and it is halved while a frame waits.
        if (Bits(a) == Bits(b) && Bits(a) == Bits(c) && Bits(a) == Bits(d))
            return a;

        // Colours count by their opacity; the added one keeps the colour of texels that are all clear.
        var (wa, wb, wc, wd) = (a.A + 1, b.A + 1, c.A + 1, d.A + 1);
        var weight = wa + wb + wc + wd;
        return new Color32(
            (byte)((a.R * wa + b.R * wb + c.R * wc + d.R * wd) / weight),
            (byte)((a.G * wa + b.G * wb + c.G * wc + d.G * wd) / weight),
            (byte)((a.B * wa + b.B * wb + c.B * wc + d.B * wd) / weight),
            (byte)(weight / 4 - 1)
        );

        static uint Bits(Color32 color) => Unsafe.BitCast<Color32, uint>(color);
    }
}
