using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>The stage on which every level is played. The game adds the camera, the walls and the grid.</summary>
public sealed class PlayingScene : Recipe
{
    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        [("assets/kscenes/playing.scene", new SceneAsset { Roots = [FailLine()] })];

    private static Node FailLine() =>
        Drawn("fail_line", DrawOrder.Backdrop, new Vector2(RowSpan, 0.04f)).Named(GamingScene.FailLinePicture);
}
