/*
 * Lists the boosters in a scroll view and, if asked, holds play still while it is open. DoStart
 * collects the rows from the booster sheet and gives them to the scroller, together with a factory
 * that makes an MPropTipsComp for a row. Open begins the freeze and Close ends it, so the two have
 * to stay paired. The close button only asks the UI module to close the panel.
 */
namespace Plinkora.Screens.Level;

/// <summary>Whether play stands still while the booster help is open.</summary>
public sealed record PTPanelArgs(bool TimeScale);

/// <summary>The booster help: what each booster does, in the order of the buttons.</summary>
public sealed class MPropTipsPanel() : MPanel("propTips_panel")
{
    public static readonly Vector2 RowSize = new(540, 120);
    public static readonly Insets RowPadding = new(0, 10, 0, 10);

    private const int _columnMax = 1;

    private readonly PlayFreeze _freeze = new();
    private readonly List<PropbtnRowData> _propBtnDatas = [];
    private MPropTipsPanelView MV = null!;
    private ScrollView _scrollRect = null!;
    private UIEndlessScrollV<MPropTipsComp, PropbtnRowData>? _propdecrEndlessScrollV;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MPropTipsPanelView>();
        _scrollRect = MV.scorll_scrollrect;
        Deal2PropDecrScrollView();
        MV.close_button.Clicked += OnClose;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        // The pattern matches exactly one argument with TimeScale true; an empty array or a false
        // flag leaves play running.
        if (args is [PTPanelArgs { TimeScale: true }])
            _freeze.Begin();
    }

    public override void Close(bool direct)
    {
        // End does nothing when Open took no hold, so no check is needed here.
        _freeze.End();
        base.Close(direct);
    }

    public override void UpdateLanguage() => MV.title_text.Text = KTools.GetLanguageText(TextKeys.BoosterHelpTitle);

    public override void DoDestroy()
    {
        // MV is null if DoStart has not run.
        MV?.close_button.ClearListeners();
        base.DoDestroy();
    }

    /// <summary>
    /// Does nothing until DoStart has built the scroller.
    /// </summary>
    public void Deal2RefleshPropDecrItem() => _propdecrEndlessScrollV?.RefleshAllShowingItemsState();

    /// <summary>
    /// Adds the row's template to the components that the base class loads beforehand, since the
    /// scroller's factory builds rows from it.
    /// </summary>
    protected override List<string> PreLoadComponents(object[] args) =>
        [.. base.PreLoadComponents(args), .. ShortPaths(EUIAsset.Component, MPropTipsComp.Template)];

    private void Deal2PropDecrScrollView()
    {
        // The step back comes last: its button is not among the others, but shows while the balls fly.
        if (_propBtnDatas.Count == 0 && K.SheetData<PropbtnSheetData>() is { } boosters)
        {
            // False sorts before true, so the first part of the pair outweighs the position. With
            // the step back at X -300 and others at 200 and 0, the order is 0, 200, step back.
            _propBtnDatas.AddRange(
                boosters.key2RowDataDict.Values.OrderBy(row => (row.key == Boosters.StepBack, row.anrposition.X))
            );
        }

        _propdecrEndlessScrollV = new(
            _scrollRect,
            _scrollRect.Layout.Size.Y,
            _columnMax,
            RowSize,
            RowPadding,
            _propBtnDatas,
            isEndless: false,
            booster => new MPropTipsComp(booster, _scrollRect.Content.Node),
            sortType: true
        );
    }

    private void OnClose()
    {
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: true);
    }
}
