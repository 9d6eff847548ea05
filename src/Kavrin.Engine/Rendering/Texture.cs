namespace Kavrin.Engine.Rendering;

/// <summary>A picture in memory: rows from the top, four bytes a pixel (red, green, blue, straight alpha).</summary>
public sealed partial class Texture(int width, int height, byte[] pixels) : Asset
{
    public const int BytesPerPixel = 4;

    public Texture(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel]) { }

    private Texture()
        : this(0, 0, []) { }

    [Stored]
    public int Width { get; } = width;

    [Stored]
    public int Height { get; } = height;

    public Vector2 Size => new(Width, Height);

    [Stored]
    public byte[] Pixels { get; } = pixels;

    /// <summary>Counts changes of the pixels, so that a renderer knows when its copy is out of date.</summary>
    public int Version { get; private set; }

    // Renderers hand the pixels to native code, which trusts the size.
    internal override bool IsWellFormed =>
        Width > 0 && Height > 0 && Pixels?.Length == (long)Width * Height * BytesPerPixel;

    public void MarkChanged() => Version++;
}
