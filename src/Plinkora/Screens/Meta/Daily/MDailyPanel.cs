/*
 * Shows the seven-day login gift and its two buttons. Open fills the row and cell lists if they
 * are empty, then redraws both buttons from the archive's tracks. Row, cell and day share one
 * index, TodayIndex, which the payment code uses to find today's reward and the cell to update.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The login gift: diamonds once a day along a cycle of seven days, and as many again for a video.</summary>
public sealed partial class MDailyPanel() : MPanel("daily_panel")
{
    private static readonly Color32 CollectTint = new(74, 179, 144, 255);
    private static readonly Color32 DoubleTint = new(139, 119, 230, 255);

    private readonly List<LoginFreeGiftRowData> _rowList = [];
    private readonly List<MDailyComp> _itemList = [];
    /// <summary>
    /// Four places above and three below. The last lies at 145, midway between the columns at 72.5
    /// and 217.5, because the seventh cell covers both.
    /// </summary>
    private readonly Vector2[] _itemPositions =
    [
        new(-217.5f, 85.5f),
        new(-72.5f, 85.5f),
        new(72.5f, 85.5f),
        new(217.5f, 85.5f),
        new(-217.5f, -85.5f),
        new(-72.5f, -85.5f),
        new(145, -85.5f),
    ];
    private MDailyPanelView MV = null!;

    private static bool IsCollected => MM.Archive().DailyGiftTrack == 1;

    private static bool IsDoubled => MM.Archive().DailyGiftAdTrack == 1;

    /// <summary>Today's place in the lists; -1 before the first day has begun.</summary>
    private static int TodayIndex => MM.Archive().DailyLoginTrack - 1;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MDailyPanelView>();
        MV.collect_button.Clicked += OnCollectNormal;
        MV.double_button.Clicked += OnWantToWatchAds;
        MV.close_button.Clicked += OnCloseSelf;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        InitDailyItemDatas();
        UpdateNormalBtnState();
        UpdateDoubleBtnState();
    }

    public override void DoDestroy()
    {
        _itemList.ForEach(DestroyIfAlive);
        // An empty list is what tells InitDailyItemDatas to build the cells again. The rows are
        // table data and can stay.
        _itemList.Clear();
        base.DoDestroy();
    }

    public override void UpdateLanguage() => MV.title_text.Text = KTools.GetLanguageText(TextKeys.LoginGiftTitle);

    /// <summary>
    /// Adds the cell template to what the base class loads, since Open builds the cells straight
    /// away.
    /// </summary>
    protected override List<string> PreLoadComponents(object[] args) =>
        [.. base.PreLoadComponents(args), .. ShortPaths(EUIAsset.Component, MDailyComp.Template)];

    /// <summary>
    /// A used share is dimmed, deaf to taps and labelled as collected; an open one gets its own
    /// tint and text. The state is passed in, so each change of a track needs a new call.
    /// </summary>
    private static void ShowButton(Button button, Label label, bool isUsed, Color tint, int offer)
    {
        button.Show(isUsed ? ButtonLooks.UsedUp : tint, takesTaps: !isUsed);
        label.Text = KTools.GetLanguageText(isUsed ? TextKeys.Collected : offer);
    }

    private void InitDailyItemDatas()
    {
        // Sorted by key because the position in the list stands for the day, and a dictionary
        // promises no order.
        if (_rowList.Count == 0)
            _rowList.AddRange(K.SheetData<LoginFreeGiftSheetData>().key2RowDataDict.Values.OrderBy(row => row.key));
        // The cells stay between openings; without this check each opening would lay another set
        // on top.
        if (_itemList.Count > 0)
            return;
        // Zip stops at the shorter side, so rows beyond the seven positions get no cell. The day
        // is worked out before Add runs, which makes the first cell day 1.
        foreach (var (row, position) in _rowList.Zip(_itemPositions))
            _itemList.Add(new MDailyComp(MV.items_recttransform, position, row.reward, day: _itemList.Count + 1));
    }

    private void UpdateNormalBtnState() =>
        ShowButton(MV.collect_button, MV.collect_text, IsCollected, CollectTint, TextKeys.Collect);

    private void UpdateDoubleBtnState() =>
        ShowButton(MV.double_button, MV.double_text, IsDoubled, DoubleTint, TextKeys.DoubleGift);

    private void OnCloseSelf()
    {
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: true);
    }
}
