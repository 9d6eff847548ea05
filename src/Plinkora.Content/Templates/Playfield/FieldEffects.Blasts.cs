using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

// A blast covers just the cells that its bomb breaks.
public sealed partial class FieldEffects
{
    private const float BlastSeconds = 0.34f;

    private static Node BlastBeam(float length) =>
        Drawn("fx_blast_beam", DrawOrder.Beam, new Vector2(length, CellSide))
            .Running(
                new AnimationClip()
                    .Scale("", (0.06f, 1), (BlastSeconds, new Vector2(1, 0.1f), Ease.OutQuad))
                    .Alpha("", (0, 1), (BlastSeconds, 0, Ease.InCubic))
            );

    private static IEnumerable<Node> BlastCells() =>
        from row in Enumerable.Range(-1, 3)
        from column in Enumerable.Range(-1, 3)
        select Drawn("fx_blast_cell", DrawOrder.Beam)
            .Placed(new Vector2(column, row) * CellSide)
            .Running(
                new AnimationClip()
                    .Scale("", (0.06f, 1), (BlastSeconds, 0.2f, Ease.InQuad))
                    .Alpha("", (0, 1), (BlastSeconds, 0, Ease.InCubic))
            );
}
