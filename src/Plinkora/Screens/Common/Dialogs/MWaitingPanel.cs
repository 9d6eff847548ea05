namespace Plinkora.Screens.Common;

/// <summary>The waiting panel has no widget that code needs.</summary>
public sealed class MWatingPanelView : KUIView;

/// <summary>Covers the screen while the game waits for an outside service, but never for good.</summary>
public sealed class MWaitingPanel() : MPanel("waiting_panel", fixDepth: 50)
{
    public const float LimitTime = 30;

    /// <summary>A frame this long means that the application was paused, not that the service is slow.</summary>
    private const float PausedFrameSeconds = 1;
    private const float NotCounting = -1;

    private float _openedTime = NotCounting;

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        _openedTime = 0;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (_openedTime < 0 || Clock.UnscaledDelta >= PausedFrameSeconds)
            return;
        _openedTime += Clock.UnscaledDelta;
        if (_openedTime <= LimitTime)
            return;
        _openedTime = NotCounting;
        K.UIModule().ClosePanel(this);
    }
}
