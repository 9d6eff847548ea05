/*
 * Makes one ball bundle for each picture in the ball atlas, named after the skin, with a collider,
 * a body, a looped turn and a faint halo.
 */
using Plinkora.Content.Art;
using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>A ball for every skin. They differ only in their picture.</summary>
public sealed class Balls : Recipe
{
    /// <summary>
    /// Only the picture's width. The collider takes its radius from ArrowLine, so changing this
    /// leaves collisions alone, but it also resizes the balls that fly in FieldEffects.Gather.
    /// </summary>
    public const float DrawnWidth = 0.22f;

    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        Gallery.Current.Atlases[nameof(EAtlasType.Ball_Atlas)].Select(skin => Ball(skin.Name).In("kmodels/balls"));

    private static Node Ball(string skin) =>
        Drawn(skin, DrawOrder.Ball, new Vector2(DrawnWidth))
            .Named($"ball_{skin}")
            .Having(new CircleCollider { Radius = ArrowLine.circleRadius })
            .Having(new Body())
            .Having(new ClipPlayer { Clip = Motions.Turn(seconds: 0.7f) })
            .With(Drawn("fx_glow", DrawOrder.BallHalo, new Vector2(0.6f)).Colored(Color.White.WithAlpha(0.4f)));
}
