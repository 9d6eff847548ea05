using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>The four dotted segments that the game lays along the first ball's path.</summary>
public sealed class AimLine : Recipe
{
    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        [new Node("aim_line").With(ArrowLine.SegmentNames.Select(Segment)).In(Blocks.Folder)];

    private static Node Segment(string name) =>
        Drawn("aim_dot", DrawOrder.AimLine, Vector2.Zero).Named(name).Colored(Theme.Gold);
}
