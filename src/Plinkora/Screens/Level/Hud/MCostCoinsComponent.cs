/*
 * Shows a signed amount of diamonds at a button's position and removes itself when its time is up.
 * The constructor places the label, fills it and starts its clip; from then on DoUpdate checks the
 * timer and calls DoDestroy once it has expired.
 */
namespace Plinkora.Screens.Level;

/// <summary>An amount of diamonds that floats up from a button. Its owner updates it until it has removed itself.</summary>
public sealed class MCostCoinsComponent : KPoolUIComponent
{
    public const string Template = "costcoins_component";

    private const float Seconds = 2;

    private KTimer? _timer = new(Seconds);

    public MCostCoinsComponent(int cost, LayoutRect target, bool isRemove)
        : base(Template, target.Node.Parent)
    {
        var MV = RequireView<MCostCoinCompView>();
        MV.Node.Position = target.Node.Position;
        // Both colours get full alpha before the clip starts, so that an earlier fade cannot leave
        // them see-through.
        MV.coin_text.Color = MV.coin_text.Color.WithAlpha(1);
        MV.icon_image.Color = MV.icon_image.Color.WithAlpha(1);
        MV.coin_text.Node.Require<ClipPlayer>().Play();
        MV.coin_text.Text = (isRemove ? "-" : "+") + KTools.NumberText(cost);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (_timer?.IsExpired() == true)
            DoDestroy();
    }

    public override void DoDestroy()
    {
        // Without a timer, a later DoUpdate cannot destroy the component a second time.
        _timer = null;
        base.DoDestroy();
    }
}
