using Plinkora.Content.Art;
using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

public sealed partial class FieldEffects
{
    /// <summary>A shock wave from the middle of the screen, and lightning all over the grid.</summary>
    private static Node HitAll() =>
        new Node("hit_all").With(
            Flash("fx_glow", 22, Theme.Gold.WithAlpha(0.3f), seconds: 0.3f),
            Flash("fx_ring", 13, Theme.Gold, seconds: 0.55f),
            Light(
                    "fx_bolt",
                    new ParticleEmitter
                    {
                        Colors = [Theme.Gold, Color.White],
                        Burst = 4,
                        Rate = 50,
                        Duration = 0.3f,
                        Area = new Vector2(8, 8) * CellSide,
                        Lifetime = (0.2f, 0.3f),
                        Size = (0.5f, 0.9f),
                        Rotation = (-20, 20),
                        SizeOverLife = [(0, 0.4f), (0.3f, 1, Ease.OutBack)],
                        ColorOverLife = [(0.5f, Color.White), (1, Color.White.WithAlpha(0))],
                    }
                )
                .Placed(new Vector2(0, CellSide))
        );

    /// <summary>A frame, dark and gold to show on blocks and between them, locks onto the cell; then sparks fly.</summary>
    private static Node MakeBomb() =>
        new Node("make_bomb").With(
            ClosingFrame(CellSide + 0.24f, DrawOrder.Beam, Theme.DarkText),
            ClosingFrame(CellSide + 0.14f, DrawOrder.Shard, Theme.Gold),
            Flash("fx_ring", 2.2f, Theme.Orange, seconds: 0.5f).Set<ParticleEmitter>(ring => ring.Delay = 0.18f),
            Sparks(8, Theme.Orange).Set<ParticleEmitter>(sparks => sparks.Delay = 0.18f)
        );

    private static Node ClosingFrame(float side, int order, Color color) =>
        Drawn("fx_cell_frame", order, new Vector2(side))
            .Colored(color)
            .Running(
                new AnimationClip()
                    .Scale("", (0, 2.2f), (0.22f, 1, Ease.OutCubic))
                    .Alpha("", (0, 0.5f), (0.08f, 1), (0.55f, 1), (0.75f, 0))
            );

    /// <summary>Balls that fly in from above. The game gives the first material the picture of the skin in use.</summary>
    private static Node Gather() =>
        new Node("gather").With(
            new Node("balls").Having(
                new ParticleEmitter
                {
                    Material = Blends.Alpha(),
                    // Shown until the skin's picture has loaded.
                    Sprites = [Gallery.Current["fx_dot"]],
                    SortOrder = DrawOrder.Ball,
                    Rate = 40,
                    Duration = 0.6f,
                    Direction = (10, 170),
                    Radius = 1.8f,
                    Speed = -6,
                    Lifetime = 0.3f,
                    Size = Balls.DrawnWidth,
                    ColorOverLife = [(0, Color.White.WithAlpha(0)), (0.4f, Color.White)],
                }
            ),
            Flash("fx_ring", 1.6f, Theme.Green, seconds: 0.35f)
                .Set<ParticleEmitter>(ring => (ring.Delay, ring.Duration, ring.Rounds) = (0.28f, 0.22f, 3))
        );
}
