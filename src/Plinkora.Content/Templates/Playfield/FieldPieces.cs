using Plinkora.Content.Art;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>What the playfield's templates are put together from. Lengths are world units.</summary>
public static class FieldPieces
{
    public const float CellSide = 0.8f;

    /// <summary>A beam this long crosses the whole grid from any cell.</summary>
    public const float RowSpan = 17 * CellSide;
    public const float ColumnSpan = 21 * CellSide;

    /// <summary>A sprite at its own size. It is sliced, so that a change of its size shows.</summary>
    public static Node Drawn(string sprite, int order) =>
        Drawn(sprite, order, Gallery.Current[sprite].Size / Sprite.PixelsPerUnit);

    public static Node Drawn(string sprite, int order, Vector2 size) =>
        new Node(sprite).Having(
            new SpriteRenderer
            {
                Sprite = Gallery.Current[sprite],
                Fill = SpriteFill.Sliced,
                Size = size,
                SortOrder = order,
            }
        );

    public static Node Colored(this Node piece, Color color) =>
        piece.Set<SpriteRenderer>(sprite => sprite.Color = color);

    public static Node Placed(this Node piece, Vector2 position)
    {
        piece.LocalPosition = position;
        return piece;
    }

    /// <summary>Plays a clip whenever the piece appears, in game time.</summary>
    public static Node Running(this Node piece, AnimationClip clip) =>
        piece.Having(new ClipPlayer { Clip = clip, PlaysOnActivate = true });

    /// <summary>The piece as a bundle of the given folder, under its own name.</summary>
    public static (string Name, EngineObject Main) In(this Node template, string folder) =>
        ($"assets/{folder}/{template.Name}.template", template);
}
