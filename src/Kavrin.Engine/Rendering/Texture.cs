namespace Kavrin.Engine.Rendering;

/// <summary>A picture in memory: rows from the top, four bytes a pixel (red, green, blue, straight alpha).</summary>
public sealed partial class Texture(int width, int height, byte[] pixels) : Asset
{
    public const int BytesPerPixel = 4;

    public Texture(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel]) { }

    public int Width => width;

    public int Height => height;

    public Vector2 Size => new(width, height);

    public byte[] Pixels => pixels;

    /// <summary>Counts changes of the pixels, so that a renderer knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
