using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>The square, the triangles and the bombs. Colliders fill the cell, so no ball slips between neighbours.</summary>
public sealed class Blocks : Recipe
{
    public const string Folder = "kmodels/blocks";

    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        new[]
        {
            Square(),
            Triangle("bl", corner: new(-1, -1)),
            Triangle("br", corner: new(1, -1)),
            Triangle("tl", corner: new(-1, 1)),
            Triangle("tr", corner: new(1, 1)),
            Bomb("bomb_column"),
            Bomb("bomb_row"),
            Bomb("bomb_cross"),
            Bomb("bomb_round"),
        }.Select(block => block.In(Folder));

    private static Node Square() => Block("square").Having(new BoxCollider { Size = new Vector2(CellSide) });

    private static Node Triangle(string name, Vector2 corner)
    {
        var rightAngle = corner * CellSide / 2;
        var next = new Vector2(-rightAngle.Y, rightAngle.X);
        return Block($"triangle_{name}").Having(new PolygonCollider { Points = [-next, rightAngle, next] });
    }

    private static Node Bomb(string mark) => Square().Named(mark).With(Drawn(mark, DrawOrder.BombMark));

    /// <summary>The game tints the root's sprite. A tint cannot lighten, so the sheen is a sprite of its own.</summary>
    private static Node Block(string shape) =>
        Drawn($"block_{shape}", DrawOrder.Block).With(Drawn($"sheen_{shape}", DrawOrder.BlockSheen));
}
