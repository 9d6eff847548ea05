/*
 * Shows the day's free gifts, the count of watched videos and the time until the gifts are
 * renewed. DoStart builds the cells and subscribes to the archive and the time module for as long
 * as the panel lives, whereas the countdown is followed only between Open and Close. Handlers
 * redraw the cells, which read their state from the archive themselves.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The period that a table of free gifts covers.</summary>
public enum MFGTYPE
{
    WEEK,
    DAY,
}

/// <summary>Whether play is frozen while the free gifts show.</summary>
public sealed record FGPanelArgs(bool TimeScale);

/// <summary>The day's free gifts, along a path that every watched video moves on.</summary>
public sealed partial class MFreeGiftPanel() : MPanel("freegift_panel", MPanelType.Middle)
{
    /// <summary>How many of a day's free gifts are ball skins.</summary>
    public const int BallsTypeNum = 1;

    private const int CountdownFrames = 20;
    /// <summary>
    /// Lies below the lowest ball key, so the cell turns it into diamonds.
    /// </summary>
    private const int SurplusBall = -999;

    private readonly List<MFreeGiftDayComp> _fgCompList = [];
    private readonly PlayFreeze _freeze = new();
    private MFreeGiftPanelView MV = null!;
    /// <summary>
    /// The seconds last written to the label; -1 matches no real value, so the first report is
    /// always shown.
    /// </summary>
    private long _secondsShown = -1;

    public static MFGTYPE GetMFGTYPE => MFGTYPE.DAY;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MFreeGiftPanelView>();
        MV.close_button.Clicked += CloseSelf;
        MV.continue_button.Clicked += OnWantToWatchAds;
        // The cells are made before the subscriptions, so a report finds them in place.
        MakeCells();
        MM.Archive().onUpdateMFGWatchTrack += RefreshAllCompState;
        MM.MTimeModule().onRefreshGift += OnUpdateFreeGiftTrack;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        // Play is frozen only when the single argument asks for it; with other arguments the panel
        // opens over running play.
        if (args is [FGPanelArgs { TimeScale: true }])
            _freeze.Begin();
        MM.MTimeModule().onUpdateFreeGiftTrack += OnUpdateTime;
        MM.MTimeModule().SetDailyFrameTrack(CountdownFrames);

        // Or the last visit's time would show until the first report.
        OnUpdateTime(MM.Archive().MFGLastRefreshDate - Clock.LocalNow);
    }

    public override void Close(bool direct)
    {
        MM.MTimeModule().SetHideStateFrameTrack();
        MM.MTimeModule().onUpdateFreeGiftTrack -= OnUpdateTime;
        _freeze.End();
        base.Close(direct);
    }

    public override void DoDestroy()
    {
        // The modules are looked up with a null check, as they may be gone by now. The countdown
        // handler is removed again in case Close did not run; removing an absent handler does
        // nothing.
        K.FindModule<MArchiveModule>()?.onUpdateMFGWatchTrack -= RefreshAllCompState;
        K.FindModule<MTimeModule>()?.onRefreshGift -= OnUpdateFreeGiftTrack;
        K.FindModule<MTimeModule>()?.onUpdateFreeGiftTrack -= OnUpdateTime;
        _fgCompList.ForEach(DestroyIfAlive);
        _fgCompList.Clear();
        base.DoDestroy();
    }

    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.FreeGift);
        MV.continue_text.Text = KTools.GetLanguageText(TextKeys.WatchVideo);
        MV.adcount_text.Text = KTools.NumberText(MM.Archive().MFGWatchedTrack);
    }

    protected override List<string> PreLoadComponents(object[] args) =>
        [.. base.PreLoadComponents(args), .. ShortPaths(EUIAsset.Component, MFreeGiftDayComp.Template)];

    /// <summary>
    /// Takes the place among the ball gifts, not among the rows. With one ball allowed, the first
    /// gets the archive's first key, and a second logs an error and gets -999.
    /// </summary>
    private static int BallKey(int ballGift)
    {
        if (ballGift < BallsTypeNum)
            return MM.Archive().MFGBalls.ElementAtOrDefault(ballGift);
        Log.Error("表格的数据和代码定义的数据有错误，请仔细检查");
        return SurplusBall;
    }

    private void MakeCells()
    {
        var ballGifts = 0;
        foreach (var (index, row) in MM.MDataAssetModule().GiftDataList.Index())
        {
            // The counter moves on ball rows only, so the first ball gift is number 0 wherever it
            // stands in the table.
            var ballKey = row.ItemId == MFreeGiftDayComp.TypeBall ? BallKey(ballGifts++) : 0;
            _fgCompList.Add(new MFreeGiftDayComp(index, ballKey, row, MV.comparent_recttransform.Node));
        }
    }

    private void OnUpdateTime(TimeSpan left)
    {
        // Cut to whole seconds and held at 0 once the moment has passed. Reports within the same
        // second then end at the comparison below and leave the label alone.
        var seconds = Math.Max((long)left.TotalSeconds, 0);
        if (seconds == _secondsShown)
            return;
        _secondsShown = seconds;
        // 3725 seconds read 01:02:05.
        MV.time_text.Text = TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    private void OnUpdateFreeGiftTrack(DateTime nextRefresh) => RedrawCells();

    /// <summary>
    /// Answers the archive's watch count, so a successful video only has to raise that count to
    /// update the label and the cells.
    /// </summary>
    private void RefreshAllCompState(int track)
    {
        MV.adcount_text.Text = KTools.NumberText(track);
        RedrawCells();
    }

    private void RedrawCells() => _fgCompList.ForEach(cell => cell.RefleshMessageSelf());

    private void CloseSelf() => K.UIModule().ClosePanel(this);
}
