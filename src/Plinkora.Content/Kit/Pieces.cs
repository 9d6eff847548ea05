using Plinkora.Content.Art;

namespace Plinkora.Content.Kit;

/// <summary>The widget kit: every template is put together from these pieces.</summary>
public static partial class Pieces
{
    /// <summary>A rectangle that shows nothing and holds other pieces.</summary>
    public static Node Group(params IEnumerable<Node> children) =>
        new Node("group").Having(new LayoutRect()).With(children);

    /// <summary>The root of a panel.</summary>
    public static Node Screen(params IEnumerable<Node> children) => Group(children).Fill();

    /// <summary>Pieces one below the other, centred, in a group just large enough for them.</summary>
    public static Node Column(float gap, params Node[] pieces) => Line(-Vector2.UnitY, gap, pieces);

    /// <summary>Pieces side by side, centred, in a group just large enough for them.</summary>
    public static Node Row(float gap, params Node[] pieces) => Line(Vector2.UnitX, gap, pieces);

    /// <summary>Extra room in a column or row.</summary>
    public static Node Gap(float size) => Group().Size(size);

    /// <summary>A sprite at its own size; when resized it keeps its proportions.</summary>
    public static Node Picture(string sprite)
    {
        var image = new Image
        {
            Sprite = Gallery.Current[sprite],
            PreserveAspect = true,
            BlocksPointer = false,
        };
        return Group().Having(image).Named(sprite).Size(image.Sprite.Size.X, image.Sprite.Size.Y);
    }

    public static Node Icon(string sprite, float size = 40) => Picture(sprite).Size(size);

    /// <summary>A nine-sliced sprite, for any size.</summary>
    public static Node Shape(string sprite, Color color, float borderScale = 1) =>
        Picture(sprite)
            .Tint(color)
            .Set<Image>(image =>
                (image.Fill, image.PreserveAspect, image.BorderScale) = (ImageFill.Sliced, false, borderScale)
            );

    private static Node Line(Vector2 direction, float gap, Node[] pieces)
    {
        var along = Vector2.Abs(direction);
        float LengthOf(Node piece) => Vector2.Dot(piece.Layout.SizeDelta, along);

        var length = pieces.Sum(LengthOf) + gap * (pieces.Length - 1);
        var cursor = -length / 2;
        var size = along * length;
        foreach (var piece in pieces)
        {
            var centre = direction * (cursor + LengthOf(piece) / 2);
            piece.At(centre.X, centre.Y);
            cursor += LengthOf(piece) + gap;
            size = Vector2.Max(size, piece.Layout.SizeDelta);
        }
        return Group(pieces).Size(size.X, size.Y);
    }
}
