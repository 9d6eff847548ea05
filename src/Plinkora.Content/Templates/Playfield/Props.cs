/*
 * Builds the things a ball passes through: a sprite with a trigger circle and a glow that pulses
 * without end. Laser adds a hidden child that holds one or two beams and an animator whose single
 * state flashes them. RowBeam and ColumnBeam supply the beams, and their names tie the animation
 * to them.
 */
using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>What a ball passes through: the extra ball, the scatter and the three lasers.</summary>
public sealed class Props : Recipe
{
    public const float TouchRadius = 0.25f;

    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        new[]
        {
            Prop("prop_extra_ball", Color.White),
            Prop("prop_scatter", Theme.Teal),
            Laser("prop_laser_row", RowBeam()),
            Laser("prop_laser_column", ColumnBeam()),
            Laser("prop_laser_cross", RowBeam(), ColumnBeam()),
        }.Select(prop => prop.In(Blocks.Folder));

    private static Node Prop(string sprite, Color glow) =>
        Drawn(sprite, DrawOrder.Prop)
            .Having(new CircleCollider { Radius = TouchRadius, IsTrigger = true })
            .With(Drawn("fx_glow", DrawOrder.Beam, new Vector2(1.2f)).Colored(glow).Running(Pulse()));

    /// <summary>
    /// Alpha goes from 0 to 0.45 and back to 0 in 1.6 seconds, so the loop joins without a jump.
    /// </summary>
    private static AnimationClip Pulse() =>
        new AnimationClip().Alpha("", (0, 0), (0.8f, 0.45f, Ease.InOutSine), (1.6f, 0, Ease.InOutSine)).Looping();

    private static Node Laser(string sprite, params Node[] beams)
    {
        var flash = new AnimationClip();
        foreach (var beam in beams)
        {
            // The tracks find a beam by its name, so the beams of one laser need different names.
            // Only the second scale value changes: a beam keeps its length while its thickness
            // falls from 0.384 to 0.128 units.
            flash
                .Scale(beam.Name, (0, new Vector2(1, 1.2f)), (0.28f, new Vector2(1, 0.4f), Ease.OutQuad))
                .Alpha(beam.Name, (0, 1), (0.28f, 0, Ease.InQuad));
        }
        return Prop(sprite, Theme.Gold)
            .With(
                new Node(LaserProp.BeamName)
                    .With(beams)
                    .Animated(new AnimatorController().State(LaserProp.BeamName, flash))
                    .Hidden()
            );
    }

    private static Node RowBeam() => Beam(RowSpan).Named("row");

    private static Node ColumnBeam() => Beam(ColumnSpan).Named("column").Turned(90);

    /// <summary>
    /// Clear at rest; the flash starts it at full alpha.
    /// </summary>
    private static Node Beam(float length) =>
        Drawn("fx_laser_beam", DrawOrder.Beam, new Vector2(length, 0.32f)).Colored(Color.White.WithAlpha(0));
}
