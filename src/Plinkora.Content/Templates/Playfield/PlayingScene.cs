using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>The stage on which every level is played. The game adds the camera, the walls and the grid.</summary>
public sealed class PlayingScene : Recipe
{
    private const float LineHeight = 0.04f;

    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        [("assets/kscenes/playing.scene", new SceneAsset { Roots = [FailLine()] })];

    /// <summary>The line stands on its node, since the screens' lower band covers what lies below that.</summary>
    private static Node FailLine() =>
        new Node(GamingScene.FailLinePicture).With(
            Drawn("fail_line", DrawOrder.Backdrop, new Vector2(RowSpan, LineHeight))
                .Named("line")
                .Placed(new Vector2(0, LineHeight / 2))
        );
}
