/*
 * Runs the shop panel: its two tabs, the diamond balance and the course of one visit. DoStart
 * builds both tabs' contents and subscribes to balance changes. Open redraws everything, returns
 * to the diamonds tab and begins the visit; Opened starts the visit's clock; Close sends the trace
 * and ends the visit. Choosing a tab or scrolling a list marks the visit as intended, which keeps
 * it from being reported as a mistake.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The shop: one tab gives diamonds for a video, the other sells ball skins for them.</summary>
public sealed partial class MShopPanel() : MPanel("shop_panel")
{
    private const int DiamondsTab = 0;
    private const int SkinsTab = 1;

    private static readonly Vector2 VideoCellPosition = new(0, -435);
    private static readonly Color32 SelectedTab = new(57, 52, 50, 255);
    private static readonly Color32 OtherTab = new(42, 42, 42, 255);
    private static readonly Color32 OtherTabText = new(120, 120, 120, 255);

    private MShopPanelView MV = null!;
    /// <summary>
    /// This array and the next two run in parallel and are indexed by DiamondsTab and SkinsTab, so
    /// the order in which DoStart fills them must match those constants.
    /// </summary>
    private Image[] _tagImages = [];
    private Label[] _tagText = [];
    private Node[] _tagSceneObject = [];
    private MVideoComponent? _videoComp;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MShopPanelView>();
        MV.back_button.Clicked += OnClose;
        _tagImages = [MV.moneyshop_button.Image!, MV.skinshop_button.Image!];
        _tagText = [MV.moneyshop_text, MV.skinshop_text];
        _tagSceneObject = [MV.money_scrollrect.Node, MV.skin_scrollrect.Node];
        MV.skinshop_button.Clicked += OnShowBallsList;
        MV.moneyshop_button.Clicked += OnShowMoneyList;
        MV.money_scrollrect.ValueChanged += OnNoMistake;
        MV.skin_scrollrect.ValueChanged += OnNoMistake;
        InitVideComp();
        Deal2SkinScrollView();
        // DoDestroy takes this handler off again; otherwise the archive would go on calling a
        // destroyed panel.
        MM.Archive().onUpdateCoinText += OnUpdateCoins;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        // The event only brings later changes, so the current balance is written here.
        OnUpdateCoins(MM.Archive().GetCurrency());
        Deal2RefleshSkinItem();
        if (_videoComp is null)
            InitVideComp();
        // Bypasses ChooseTab, so opening the shop makes no click and does not count as a
        // deliberate act.
        ShowDefaultList();
        _ballsEndlessScrollV?.GoToItemPosition(0);
        BeginVisit(args);
    }

    public override void Opened()
    {
        // Sets the mistake flag anew after Open has positioned the list, so a scroll event raised
        // by that does not pass for the player's own. The seconds of the visit count from here
        // too.
        ResetOstrelTrace();
        base.Opened();
    }

    public override void Close(bool direct)
    {
        base.Close(direct);
        // Has to come before EndVisit, which clears _mosArg; without that argument no trace is
        // sent.
        SendOstrelTrace();
        _ballsEndlessScrollV?.ResetItemPostion();
        EndVisit();
    }

    public override void DoDestroy()
    {
        // Looks the module up with a null check, so that teardown carries on when the archive is
        // already gone.
        K.FindModule<MArchiveModule>()?.onUpdateCoinText -= OnUpdateCoins;
        _ballsEndlessScrollV?.RemoveEndlessControll();
        MV?.back_button.Clicked -= OnClose;
        DestroyIfAlive(_videoComp);
        base.DoDestroy();
    }

    public override void UpdateLanguage()
    {
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.ShopTitle);
        MV.moneyshop_text.Text = KTools.GetLanguageText(TextKeys.DiamondsTab);
        MV.skinshop_text.Text = KTools.GetLanguageText(TextKeys.SkinsTab);
    }

    public override void OnPressBack()
    {
        base.OnPressBack();
        OnClose();
    }

    public void OnShowMoneyList() => ChooseTab(DiamondsTab);

    public void OnShowBallsList() => ChooseTab(SkinsTab);

    public void ShowDefaultList() => ChangeTagListState(DiamondsTab);

    /// <summary>
    /// Index 1 colours the skins tab as selected and shows its list, while tab 0 is dimmed and its
    /// list hidden. An index that matches no tab would hide both lists.
    /// </summary>
    public void ChangeTagListState(int index)
    {
        for (var tab = 0; tab < _tagImages.Length; tab++)
        {
            var isSelected = tab == index;
            _tagImages[tab].Color = isSelected ? SelectedTab : OtherTab;
            _tagText[tab].Color = isSelected ? Color.White : OtherTabText;
            _tagSceneObject[tab].Active = isSelected;
        }
    }

    protected override List<string> PreLoadComponents(object[] args) =>
        [
            .. base.PreLoadComponents(args),
            .. ShortPaths(EUIAsset.Component, MSkinComponent.Template, MVideoComponent.Template),
        ];

    private void OnClose()
    {
        Feedback.Click();
        K.UIModule().ClosePanel(this);
    }

    private void ChooseTab(int index)
    {
        Feedback.Click();
        ChangeTagListState(index);
        OnNoMistake();
    }

    private void OnUpdateCoins(int coins) => MV.diamond_text.Text = KTools.NumberText(coins);

    private void InitVideComp()
    {
        _videoComp = new MVideoComponent(MV.money_scrollrect.Content);
        _videoComp.recttransform!.AnchoredPosition = VideoCellPosition;
    }
}
