using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>What a ball passes through: the extra ball, the scatter and the three lasers.</summary>
public sealed class Props : Recipe
{
    private const float TouchRadius = 0.25f;

    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        new[]
        {
            Prop("prop_extra_ball"),
            Prop("prop_scatter"),
            Laser("prop_laser_row", RowBeam()),
            Laser("prop_laser_column", ColumnBeam()),
            Laser("prop_laser_cross", RowBeam(), ColumnBeam()),
        }.Select(prop => prop.In(Blocks.Folder));

    private static Node Prop(string sprite) =>
        Drawn(sprite, DrawOrder.Prop).Having(new CircleCollider { Radius = TouchRadius, IsTrigger = true });

    private static Node Laser(string sprite, params Node[] beams)
    {
        var flash = new AnimationClip();
        foreach (var beam in beams)
        {
            flash
                .Scale(beam.Name, (0, new Vector2(1, 1.5f)), (0.28f, new Vector2(1, 0.5f), Ease.OutQuad))
                .Alpha(beam.Name, (0, 1), (0.28f, 0, Ease.InQuad));
        }
        return Prop(sprite)
            .With(new Node(LaserProp.BeamName).With(beams).Animated(new AnimatorController().State(LaserProp.BeamName, flash)).Hidden());
    }

    private static Node RowBeam() => Beam(RowSpan).Named("row");

    private static Node ColumnBeam() => Beam(ColumnSpan).Named("column").Turned(90);

    private static Node Beam(float length) =>
        Drawn("fx_laser_beam", DrawOrder.Beam, new Vector2(length, 0.32f)).Colored(Color.White.WithAlpha(0));
}
