using SkiaSharp;

namespace Kavrin.Engine.Text;

/// <summary>Where a glyph's picture lies: around the pen in pixels with y upward, and in the atlas.</summary>
internal readonly record struct GlyphImage(Rect Area, Vector2 UvMin, Vector2 UvMax);

/// <summary>The one texture of white glyphs from which an engine draws all its text.</summary>
internal sealed class GlyphAtlas
{
    /// <summary>Larger text is stretched from this size in pixels.</summary>
    public const float LargestGlyph = 320;

    private const int FirstSide = 1024;
    private const int LargestSide = 4096;

    /// <summary>Clear pixels around each glyph, so that filtering neither cuts its edge nor meets a neighbour.</summary>
    private const int Padding = 2;

    /// <summary>Shelves come in multiples of this height, so that glyphs of about one size share them.</summary>
    private const int ShelfStep = 8;

    /// <summary>Filling up again within so many frames means that the text on screen needs a larger texture.</summary>
    private const int CrowdedFrames = 2 * Clock.FramesPerSecond;

    private static readonly Slot<GlyphAtlas> Instance = new(() => new GlyphAtlas());

    private readonly Dictionary<(Glyph, float Size, float Shift), GlyphImage> _images = [];
    private readonly Dictionary<int, (int X, int Y)> _openShelves = [];
    private int _usedHeight;
    private int? _renewedInFrame;

    public static GlyphAtlas Current => Instance.Value;

    public Texture Texture { get; private set; } = NewTexture(FirstSide);

    /// <summary>The glyph at a size in pixels, shifted right by a fraction of one. False when there is no room.</summary>
    public bool TryGet(Glyph glyph, float size, float shift, out GlyphImage image)
    {
        if (_images.TryGetValue((glyph, size, shift), out image))
            return true;

        using var font = new SKFont(glyph.Face, size);
        (font.Edging, font.Hinting) = (SKFontEdging.Antialias, SKFontHinting.Slight);
        (font.Subpixel, font.EmbeddedBitmaps, font.Embolden) = (true, false, glyph.Emboldened);
        font.MeasureText([glyph.Index], out var ink);
        var box = SKRectI.Ceiling(ink, outwards: true);
        box.Inflate(Padding, Padding);
        if (!TryReserve(box.Width, box.Height, out var x, out var y))
            return false;

        Paint(font, glyph.Index, shift, box, x, y);
        _images[(glyph, size, shift)] = image = new GlyphImage(
            new Rect(box.Left, -box.Bottom, box.Width, box.Height),
            new Vector2(x, y + box.Height) / Texture.Size,
            new Vector2(x + box.Width, y) / Texture.Size
        );
        return true;
    }

    /// <summary>Starts afresh on a new texture. The old one stays whole for what this frame has drawn from it.</summary>
    public void Renew()
    {
        var crowded = Clock.Frame - _renewedInFrame < CrowdedFrames;
        Texture.Destroy();
        Texture = NewTexture(crowded ? Math.Min(2 * Texture.Width, LargestSide) : Texture.Width);
        _images.Clear();
        _openShelves.Clear();
        (_usedHeight, _renewedInFrame) = (0, Clock.Frame);
    }

    private static Texture NewTexture(int side) => new(side, side) { Name = "Glyphs" };

    private bool TryReserve(int width, int height, out int x, out int y)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!_openShelves.TryGetValue(shelfHeight, out var free) || free.X + width > Texture.Width)
        {
            free = (0, _usedHeight);
            _usedHeight += shelfHeight;
        }
        (x, y) = free;
        if (x + width > Texture.Width || y + shelfHeight > Texture.Height)
            return false;
        _openShelves[shelfHeight] = (x + width, y);
        return true;
    }

    private void Paint(SKFont font, ushort index, float shift, SKRectI box, int x, int y)
    {
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([index], font);
        using var blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, shift - box.Left, -box.Top, paint);

        // Clear pixels are white as well: with straight alpha, black ones would darken the edges when filtered.
        for (var row = 0; row < box.Height; row++)
        {
            var coverage = bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, box.Width);
            var start = ((y + row) * Texture.Width + x) * Texture.BytesPerPixel;
            var pixels = Texture.Pixels.AsSpan(start, box.Width * Texture.BytesPerPixel);
            pixels.Fill(byte.MaxValue);
            for (var column = 0; column < coverage.Length; column++)
                pixels[(column + 1) * Texture.BytesPerPixel - 1] = coverage[column];
        }
        Texture.MarkChanged();
    }
}
