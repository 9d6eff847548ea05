namespace Plinkora.Screens.Common;

/// <summary>The widgets of the game's first loading panel.</summary>
public sealed class MFirstLoadingView : KBaseLoadingPanelView
{
    public Label numText = null!;
    public LayoutRect okRect = null!;
}

/// <summary>The game's first loading panel, which counts the percent beside its bar.</summary>
public sealed class MFirstLoadingPanel : KFirstLoadingPanel
{
    private static readonly Vector2 OkPosition = new(0, -70);

    private MFirstLoadingView? MV;

    public override void DoStart()
    {
        base.DoStart();
        MV = GetView<MFirstLoadingView>();
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        MV?.okRect.AnchoredPosition = OkPosition;
        MV?.numText.Text = KTools.NumberText(0);
    }

    protected override void ShowPercent(int percent)
    {
        base.ShowPercent(percent);
        MV?.numText.Text = KTools.NumberText(percent);
    }
}
