/*
 * Draws the pictures row by row into a grid of equal cells, with each name below its picture, and
 * writes the whole as one image file.
 */
using Kavrin.Engine.Hosting.Headless;
using SkiaSharp;

namespace Plinkora.Tools.Screens;

/// <summary>Many pictures on one page, each over its name.</summary>
public static class PictureSheet
{
    public static void Write(List<(string Name, Picture Picture)> pictures, string path)
    {
        const int width = 270,
            height = 480,
            gap = 12,
            caption = 28;
        // Forty pictures give the root of 100, so 10 columns, while three give 3, because the
        // minimum of 6 is capped by the count. The list must not be empty, since the next line
        // divides by the columns.
        var columns = Math.Min(pictures.Count, Math.Max(6, (int)Math.Sqrt(pictures.Count * 2.5)));
        // Rounds up, so that 41 pictures in 10 columns get a fifth row.
        var rows = (pictures.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(
            new SKImageInfo(columns * (width + gap) + gap, rows * (height + caption) + gap)
        );
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, (name, picture)) in pictures.Index())
        {
            // In 10 columns, index 12 falls in column 2 of row 1, at 576 across and 520 down.
            var place = SKRect.Create(
                gap + index % columns * (width + gap),
                gap + index / columns * (height + caption),
                width,
                height
            );
            var info = new SKImageInfo(picture.Texture.Width, picture.Texture.Height, SKColorType.Rgba8888);
            using var image = SKImage.FromPixelCopy(info, picture.Texture.Pixels);
            // The picture fills the cell whatever its proportions, and mipmaps keep it smooth when
            // it shrinks.
            surface.Canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            surface.Canvas.DrawText(name, place.MidX, place.Bottom + 18, SKTextAlign.Center, font, ink);
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
