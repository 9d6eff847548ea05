using SkiaSharp;

namespace Kavrin.Engine.Animation;

/// <summary>A short silent film: pictures of one size at a steady rate, each compressed by itself as a JPEG.</summary>
public sealed class VideoClip : Asset
{
    private const int Quality = 90;

    [Stored]
    public int Width { get; set; }

    [Stored]
    public int Height { get; set; }

    [Stored]
    public float FramesPerSecond { get; set; } = 30;

    [Stored]
    public List<byte[]> Frames { get; set; } = [];

    private SKImageInfo Format => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Appends a picture. The first gives the clip its size.</summary>
    public void AddFrame(Texture picture)
    {
        if (Frames.Count == 0)
            (Width, Height) = (picture.Width, picture.Height);
        else if (picture.Width != Width || picture.Height != Height)
            throw new ArgumentException($"The frames of {this} are {Width} by {Height}.", nameof(picture));

        using var image = SKImage.FromPixelCopy(Format, picture.Pixels);
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, Quality);
        Frames.Add(jpeg.ToArray());
    }

    /// <summary>Paints a frame into a texture of the clip's size; false when the frame is damaged.</summary>
    internal bool TryDecode(int frame, Texture into)
    {
        using var data = SKData.CreateCopy(Frames[frame]);
        using var codec = SKCodec.Create(data);
        into.MarkChanged();
        return codec?.GetPixels(Format, into.Pixels) == SKCodecResult.Success;
    }
}
