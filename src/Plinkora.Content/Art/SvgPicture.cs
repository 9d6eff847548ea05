/*
 * Reads an SVG file into a straight-alpha RGBA texture and checks the attributes that describe it.
 * Read parses the XML for size, border and pivot, has Rasterise draw the same text, then names the
 * pixels and bleeds colour into their clear edges. Faulty input ends in a ContentException that
 * names the path. Gallery calls Read from a parallel query, so these methods must keep to local
 * state.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Plinkora.Content.Art;

/// <summary>One SVG file as pixels, with the pivot and nine-slice border that its root element declares.</summary>
public sealed record SvgPicture(Texture Pixels, float Density, Vector2 Pivot, Insets Border)
{
    public string Name => Pixels.Name;

    public static SvgPicture Read(string path, float density)
    {
        var text = File.ReadAllText(path);
        var root = Parse(path, text);
        // An attribute without a fallback is mandatory: when it is missing, ReadNumbers sees an
        // empty text, finds no numbers and returns null, which throws here.
        float[] Numbers(string attribute, int count, string? fallback = null) =>
            ReadNumbers((string?)root.Attribute(attribute) ?? fallback, count)
            ?? throw new ContentException(path, $"\"{attribute}\" must hold {count} number(s).");

        var size = new Vector2(Numbers("width", 1)[0], Numbers("height", 1)[0]);
        var border = Numbers("data-border", 4, "0 0 0 0");
        var pixels = Rasterise(text, size, density)
            ?? throw new ContentException(path, "Nothing can be drawn from it.");
        pixels.Name = Path.GetFileNameWithoutExtension(path);
        BleedColour(pixels);
        return new SvgPicture(
            pixels,
            density,
            new Vector2(Numbers("data-pivot", 2, "0.5 0.5")),
            new Insets(border[0], border[1], border[2], border[3])
        );
    }

    private static XElement Parse(string path, string text)
    {
        try
        {
            return XElement.Parse(text);
        }
        catch (XmlException error)
        {
            throw new ContentException($"{path}:{error.LineNumber}", error.Message);
        }
    }

    private static float[]? ReadNumbers(string? text, int count)
    {
        // Only spaces separate numbers. A word that does not parse, such as "12px", becomes NaN
        // and makes the whole list fail below, as an infinite value or a wrong count does.
        var numbers = (text ?? "")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite) ? numbers : null;
    }

    private static Texture? Rasterise(string text, Vector2 size, float density)
    {
        using var svg = new SKSvg();
        if (size.X <= 0 || size.Y <= 0 || svg.FromSvg(text) is not { } drawing)
            return null;

        // Rounding up keeps a fractional last row or column: a width of 10.3 at density 2 needs
        // 20.6 pixels and gets 21.
        var info = new SKImageInfo(
            (int)MathF.Ceiling(size.X * density),
            (int)MathF.Ceiling(size.Y * density),
            SKColorType.Rgba8888
        );
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(density);
        surface.Canvas.DrawPicture(drawing);

        // The surface holds colours multiplied by their alpha. Reading them into an
        // unpremultiplied bitmap makes Skia divide it out again, so the texture gets straight
        // colours.
        using var straight = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        return new Texture(info.Width, info.Height, straight.Bytes);
    }

    /// <summary>Clear pixels take a neighbour's colour, or filtering would draw a dark rim around every shape.</summary>
    private static void BleedColour(Texture texture)
    {
        var pixels = texture.Pixels;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var here = texture.OffsetOf(x, y);
                if (pixels[here + 3] > 0)
                    continue;

                // Starting from the pixel itself means that, with only clear neighbours, it is
                // copied onto itself and stays as it was.
                var strongest = here;
                for (var i = 0; i < 9; i++)
                {
                    // Walks the 3 by 3 block around the pixel: i = 5 gives offsets 1 and 0, the
                    // pixel to the right.
                    var neighbour = texture.OffsetOf(x + i % 3 - 1, y + i / 3 - 1);
                    if (pixels[neighbour + 3] > pixels[strongest + 3])
                        strongest = neighbour;
                }
                // Copies only red, green and blue. Alpha stays 0, so a pixel filled here is never
                // a source for the next one, and the colour spreads by one pixel only.
                pixels.AsSpan(strongest, 3).CopyTo(pixels.AsSpan(here));
            }
        }
    }
}
