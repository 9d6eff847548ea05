/*
 * Rasterises a draw list in memory with Skia and keeps the pixels as a texture, to be read one by
 * one or saved as PNG. Batches are painted in list order over the background, so later ones blend
 * with what earlier ones left. Saving needs only a texture, so it also serves textures that no
 * draw list produced.
 */
using SkiaSharp;

namespace Kavrin.Engine.Hosting.Headless;

/// <summary>A frame painted without a display.</summary>
public sealed class Picture
{
    private Picture(Texture texture) => Texture = texture;

    public Texture Texture { get; }

    /// <summary>The colour of a device pixel, counted from the top left.</summary>
    public Color this[int x, int y]
    {
        get
        {
            // Rows follow each other without gaps: at width 10, pixel (3, 2) is number 2 * 10 + 3
            // = 23.
            var pixel = Texture.Pixels.AsSpan((y * Texture.Width + x) * Texture.BytesPerPixel);
            return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
        }
    }

    public static Picture Of(DrawList list)
    {
        var info = new SKImageInfo(
            (int)MathF.Round(list.Size.X),
            (int)MathF.Round(list.Size.Y),
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ToSkia(list.Background));

        // Batches that share a texture share one copied image, which must live until the last
        // batch is painted.
        var images = new Dictionary<Texture, SKImage>();
        foreach (var batch in list.Batches)
        {
            if (batch.Texture is { } texture && !images.ContainsKey(texture))
                images[texture] = ToSkia(texture);
            Paint(canvas, list, batch, batch.Texture is null ? null : images[batch.Texture]);
        }
        foreach (var image in images.Values)
            image.Dispose();
        return new Picture(new Texture(info.Width, info.Height, bitmap.Bytes));
    }

    public void SavePng(string path) => SavePng(Texture, path);

    public static void SavePng(Texture texture, string path)
    {
        using var image = ToSkia(texture);
        // This is a view of the image's memory, so the image must outlive it; using declarations
        // dispose in reverse order.
        using var pixels = image.PeekPixels();

        // The usual effort takes longer than drawing the picture did.
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(path, png.ToArray());
    }

    private static void Paint(SKCanvas canvas, DrawList list, DrawBatch batch, SKImage? image)
    {
        // Indices count from the start of the batch's own vertices: if those begin at 40, index 2
        // means vertex 42. Each index yields a corner, and every three corners form a triangle.
        var corners = Array.ConvertAll(list.Indices[batch.Indices].ToArray(), i => list.Vertices[batch.Vertices][i]);
        // Skia samples in texels, not fractions: a Uv of 0.5 on a texture 256 wide becomes 128.
        var textureSize = batch.Texture?.Size ?? Vector2.One;
        using var vertices = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(corner => ToSkia(corner.Position))],
            [.. corners.Select(corner => ToSkia(corner.Uv * textureSize))],
            [.. corners.Select(corner => ToSkia(corner.Color))]
        );
        using var shader = image?.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            Shader = shader,
            BlendMode = batch.Blend switch
            {
                BlendMode.Additive => SKBlendMode.Plus,
                BlendMode.Opaque => SKBlendMode.Src,
                _ => SKBlendMode.SrcOver,
            },
        };
        // A clip can only narrow the one before it, so without the restore this batch's would also
        // cut those that follow.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
        // Modulate multiplies vertex colours by the shader's, or by the paint's white, which
        // leaves them unchanged.
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    private static SKImage ToSkia(Texture texture) =>
        SKImage.FromPixelCopy(
            new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            texture.Pixels
        );

    private static SKPoint ToSkia(Vector2 point) => new(point.X, point.Y);

    private static SKColor ToSkia(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));
}
