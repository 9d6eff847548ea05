namespace Kavrin.Engine.Rendering;

/// <summary>A region of a texture with the size, pivot and border at which it is drawn.</summary>
public sealed class Sprite : Asset
{
    /// <summary>Logical pixels of a sprite that make one world unit.</summary>
    public const float PixelsPerUnit = 100;

    [Stored]
    public Texture Texture { get; set; } = null!;

    /// <summary>In texels from the texture's top left.</summary>
    [Stored]
    public Rect Region { get; set; }

    /// <summary>Texels per logical pixel.</summary>
    [Stored]
    public float Density { get; set; } = 1;

    /// <summary>The point that sits on the node, as fractions of the size from the bottom left.</summary>
    [Stored]
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The edges, in logical pixels, that keep their size when the sprite is sliced.</summary>
    [Stored]
    public Insets Border { get; set; }

    /// <summary>In logical pixels.</summary>
    public Vector2 Size => Region.Size / Density;

    public static Sprite Whole(Texture texture, float density = 1) =>
        new()
        {
            Name = texture.Name,
            Texture = texture,
            Region = new Rect(Vector2.Zero, texture.Size),
            Density = density,
        };

    /// <summary>The texture coordinate of a point given as fractions of the sprite from its bottom left.</summary>
    public Vector2 UvAt(Vector2 fraction) =>
        (Region.Min + Region.Size * new Vector2(fraction.X, 1 - fraction.Y)) / Texture.Size;
}
