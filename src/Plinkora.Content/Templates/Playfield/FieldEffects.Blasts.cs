using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

// A blast covers just the cells that its bomb breaks. It shrinks away: fading would turn its fire to mud.
public sealed partial class FieldEffects
{
    private const float BlastSeconds = 0.3f;

    private static Node BlastBeam(float length) =>
        Drawn("fx_blast_beam", DrawOrder.Beam, new Vector2(length, CellSide))
            .Running(new AnimationClip().Scale("", (0.05f, 1), (BlastSeconds, Vector2.UnitX, Ease.OutQuad)));

    private static IEnumerable<Node> BlastCells() =>
        from row in Enumerable.Range(-1, 3)
        from column in Enumerable.Range(-1, 3)
        select Drawn("fx_blast_cell", DrawOrder.Beam)
            .Placed(new Vector2(column, row) * CellSide)
            .Running(new AnimationClip().Scale("", (0.05f, 1), (BlastSeconds, 0, Ease.InOutQuad)));
}
