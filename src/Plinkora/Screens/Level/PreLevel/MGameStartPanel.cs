namespace Plinkora.Screens.Level;

/// <summary>The pre-level screen: previews the level that already lies under it, and offers extra balls for a video.</summary>
public sealed partial class MGameStartPanel() : MPanel("gamestart_panel", MPanelType.Middle, fixDepth: 30)
{
    private const float StripPitch = 66;
    private const int StripSpeed = 200;
    private const int StripStep = 5;

    /// <summary>A number of the strip fades out over this distance from the middle of its window, which is smaller.</summary>
    private const float StripFadeReach = 34;

    private MGameStartPanelView MV = null!;
    private MRookieRollingController? mRollingMoveComp;
    private MGameStartPanelArgs? panelargs;
    private Label[] _stripNumbers = [];

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MGameStartPanelView>();
        _svHeight = MV.sv_scrollrect.Layout.Size.Y;
        MV.play_button.Clicked += OnPlayGame;
        MV.play2_button.Clicked += OnPlayGame;
        MV.addball_button.Clicked += OnWantToWatchAds;
        MV.sv_scrollrect.ValueChanged += ShowScrollEdges;

        Label[] numbers = _stripNumbers = [.. MV.addnum_recttransform.Node.GetAllBelow<Label>()];
        foreach (var (index, number) in numbers.Index())
            number.Text = KTools.NumberText((index + 1) * StripStep);
        LayoutRect[] items = [.. numbers.Select(number => number.Layout)];
        mRollingMoveComp = new(items, firstAnchorPosY: 0, maxAnchorPosY: StripPitch, itemSizeY: StripPitch, StripSpeed);
    }

    public override void Open(bool direct, object[] args)
    {
        // Taken first, because a direct opening has reached Opened when the base returns.
        panelargs = args is [MGameStartPanelArgs level, ..] ? level : null;
        base.Open(direct, args);
        if (RecordOrClose<MGameStartPanelArgs>(args) is not { } record)
            return;
        DrawOffer();
        ScrollToFirstLines(record.typeArrays);
    }

    public override void Opened()
    {
        base.Opened();
        CaculateVertForImageEffect();
        mRollingMoveComp?.BeginMove();
    }

    public override void Close(bool direct)
    {
        mRollingMoveComp?.StopMove();
        base.Close(direct);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        mRollingMoveComp?.DoUpdate();
        FadeStripEdges();
    }

    /// <summary>The numbers roll in and out softly rather than being cut at the window's edges.</summary>
    private void FadeStripEdges()
    {
        foreach (var number in _stripNumbers)
        {
            var distance = Math.Abs(number.Layout.AnchoredPosition.Y);
            number.Color = number.Color with { A = Math.Clamp(1 - distance / StripFadeReach, 0, 1) };
        }
    }

    public override void DoDestroy()
    {
        mRollingMoveComp = null;
        base.DoDestroy();
    }

    public override void UpdateLanguage()
    {
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.PreLevelTitle);
        MV.extratips_text.Text = KTools.GetLanguageText(TextKeys.ExtraBallsOffer);
        MV.addsymbol_text.Text = "+";
    }

    private void OnPlayGame()
    {
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: true);
    }

    /// <summary>The level's number, and the type of each cell of its layout by row, from the top, and column.</summary>
    public sealed record MGameStartPanelArgs(int level, int[,] typeArrays);
}
