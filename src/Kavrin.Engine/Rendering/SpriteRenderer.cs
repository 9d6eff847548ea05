namespace Kavrin.Engine.Rendering;

/// <summary>How a sprite fills a size that is not its own.</summary>
public enum SpriteFill
{
    /// <summary>The sprite keeps its own size.</summary>
    Simple,
    Sliced,
    Tiled,
}

/// <summary>Draws a sprite in the world, its pivot on the node.</summary>
public sealed class SpriteRenderer : Drawable
{
    [Stored]
    public Sprite? Sprite { get; set; }

    [Stored]
    public Color Color { get; set; } = Color.White;

    [Stored]
    public SpriteFill Fill { get; set; }

    /// <summary>The drawn size, in the node's units, of a sliced or tiled sprite.</summary>
    [Stored]
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect Bounds => Sprite is null ? base.Bounds : AreaOf(Sprite).Transformed(Node.LocalToWorld);

    protected internal override Texture? MainTexture => Material?.Texture ?? Sprite?.Texture;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite)
            return;

        var mesh = list.Scratch;
        var area = AreaOf(sprite);
        if (Material?.Texture is not null)
            mesh.AddQuad(area, Vector2.UnitY, Vector2.UnitX, Color.White);
        else if (Fill == SpriteFill.Sliced)
            mesh.AddSliced(sprite, area, Color.White, 1 / Sprite.PixelsPerUnit);
        else if (Fill == SpriteFill.Tiled)
            mesh.AddTiled(sprite, area, Color.White, sprite.Size / Sprite.PixelsPerUnit);
        else
            mesh.AddSprite(sprite, area, Color.White);
        list.Add(mesh, Node.LocalToWorld, MainTexture, Color, Blend);
    }

    private Rect AreaOf(Sprite sprite)
    {
        var size = Fill == SpriteFill.Simple ? sprite.Size / Sprite.PixelsPerUnit : Size;
        return new Rect(-sprite.Pivot * size, size);
    }
}
