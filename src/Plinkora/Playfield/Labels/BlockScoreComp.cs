/*
 * Shows a score as a pooled label that starts at the given position, climbs one world unit and
 * destroys itself on arrival.
 */
namespace Plinkora.Playfield;

/// <summary>The score of a broken block, which floats up from its place and goes.</summary>
public class BlockScoreComp : KPoolUIComponent
{
    public const string TemplateName = "score_component";

    private const float Rise = 1;
    private const float SharePerFrame = 0.1f;
    private const float ArrivalDistance = 0.05f;
    private static readonly Color Yellow = Color.FromBytes(255, 235, 4);

    private readonly Label _text;
    private readonly Vector2 _aimPos;

    public BlockScoreComp(Node parent, Vector2 position, int score)
        : base(TemplateName, parent)
    {
        _text = RequireView<MScoreCompView>().score_text;
        _text.Text = "+" + KTools.NumberText(score);
        FieldLabels.Dress(_text, Yellow);
        _text.Node.Position = position;
        _aimPos = position + new Vector2(0, Rise);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        // Each update covers a tenth of what is left, so the distance runs 1, 0.9, 0.81 and falls
        // below 0.05 at the 29th update. The aim itself is only approached, hence the test by
        // distance.
        var position = _text.Node.Position = Vector2.Lerp(_text.Node.Position, _aimPos, SharePerFrame);
        if (Vector2.Distance(position, _aimPos) < ArrivalDistance)
            DoDestroy();
    }

    public override void DoDestroy()
    {
        // The widget is pooled, so it goes back opaque for its next user.
        _text.Color = _text.Color.WithAlpha(1);
        base.DoDestroy();
    }
}
