using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>The four dotted segments that the game lays along the first ball's path.</summary>
public sealed class AimLine : Recipe
{
    /// <summary>The game's line is too thin to see well. The dot is drawn as an upright oval, which this makes round.</summary>
    private const float Widening = 1.5f;

    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        [new Node("aim_line").With(ArrowLine.SegmentNames.Select(Segment)).In(Blocks.Folder)];

    private static Node Segment(string name)
    {
        var segment = Drawn("aim_dot", DrawOrder.AimLine, Vector2.Zero).Named(name).Colored(Theme.Gold);
        segment.LocalScale = new Vector2(Widening, 1);
        return segment;
    }
}
