namespace Kavrin;

/// <summary>The widgets of a loading panel; either may be absent.</summary>
public class KBaseLoadingPanelView : KUIView
{
    public Slider? progress_bar;
    public Label? progress_text;
}

/// <summary>Covers the screen while content loads, with a bar that follows the game machine and never jumps ahead.</summary>
public class KBaseLoadingPanel(string templateName) : KPanel(templateName, AboveEverything)
{
    /// <summary>A rate this high counts as the end of the bar.</summary>
    protected const float Full = 0.999f;

    private const int AboveEverything = 1000;
    private const float RatePerFrame = 0.01f;

    protected float _targetRate;

    private KBaseLoadingPanelView? _myView;
    private int? _shownPercent;

    public float showRate { get; private set; }

    public override void DoStart()
    {
        base.DoStart();
        _myView = GetView<KBaseLoadingPanelView>();
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        _targetRate = showRate = 0;
        _shownPercent = null;
        _myView?.progress_bar?.Value = 0;
        _myView?.progress_text?.Text = "00%";
    }

    public override void Opened()
    {
        base.Opened();
        K.ArchiveModule().SaveAll(false);
    }

    public override void Close(bool direct)
    {
        base.Close(direct);

        // Left to itself, the collector would get round to what the load left behind in the middle of play.
        App.ReleaseUnusedMemory();
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (K.GameMachine().trunkState is KGameState state)
            _targetRate = state.progress;
        if (showRate >= 1)
            return;

        showRate = Math.Min(showRate + RatePerFrame, _targetRate);
        if (showRate > Full)
            showRate = 1;
        var percent = (int)MathF.Round(showRate * 100);
        if (percent != _shownPercent)
            ShowPercent(percent);
        _shownPercent = percent;
    }

    /// <summary>Called whenever the bar has moved to another whole percent.</summary>
    protected virtual void ShowPercent(int percent)
    {
        _myView?.progress_bar?.Value = percent / 100f;
        _myView?.progress_text?.Text = KTools.NumberText(percent) + "%";
    }
}

/// <summary>The loading panel of scene changes after the launch.</summary>
public class KOtherLoadingPanel() : KBaseLoadingPanel("other_loading_panel");
