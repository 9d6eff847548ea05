/*
 * Sets up and refreshes the level map. DoStart wires the buttons and builds the scrolling grid;
 * each Open then rewrites the totals, scrolls to the newest level and works out between which
 * content positions that level counts as in view. DoUpdate regularly compares the scroll position
 * with that range to show or hide the locate button.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The level map: every level in a grid that runs upward, between the player's totals and a small menu.</summary>
public sealed partial class MChallengePanel() : MGiftBoxPanel<MChallengePanelView>("challenge_panel")
{
    /// <summary>Height over width from which the top area is made taller.</summary>
    private const float TallScreen = 2;

    private const float TallTopHeight = 200;

    private static int LevelCount => MM.MDataAssetModule().levelInfoDataList.Count;

    /// <summary>Winning the last level unlocks one more than there are.</summary>
    private static int NewestLevel => Math.Min(MM.Archive().UnlockedStageCount, LevelCount);

    public override void DoStart()
    {
        base.DoStart();
        // A screen of 1080 by 2160 gives exactly 2 and gets the taller top area; 1080 by 1920
        // gives about 1.78 and keeps the layout as it is.
        if (Display.Size.Y / Display.Size.X >= TallScreen)
        {
            MV.top_recttransform.AnchoredPosition = new Vector2(0, -TallTopHeight / 2);
            MV.top_recttransform.SizeDelta = new Vector2(0, TallTopHeight);
        }
        // Needed before any cell is made, because the list's factory passes _contentRect to each
        // new cell as its parent.
        _contentRect = MV.scroll_scrollrect.Content;
        MV.back_button.Clicked += OnClose;
        MV.locate_button.Clicked += OnLocate;
        MV.shop_button.Clicked += OnOpenShop;
        MV.daily_button.Clicked += OnOpenDailyPanel;
        MV.giftbox_button.Clicked += OnOpenFreeGiftPanel;
        Deal2StageScrollView(MM.MDataAssetModule().levelInfoDataList);
    }

    public override void Open(bool direct, object[] args)
    {
        UpdateStageInfoUI();
        ShowRedPoint();
        FibronBaseApi.hideBannerAdAtBottom();
        base.Open(direct, args);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        // Checks only on frames divisible by ten, so the locate button may trail the scrolling by
        // a few frames.
        if (Clock.Frame % FramesBetweenChecks == 0)
            CheckIsInScreen();
    }

    public override void DoDestroy()
    {
        _stageEndlessScrollV?.RemoveEndlessControll();
        // The null check lets a panel be destroyed that never got its view.
        MV?.back_button.Clicked -= OnClose;
        base.DoDestroy();
    }

    public override void UpdateLanguage()
    {
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.LevelMapTitle);
        MV.daily_text.Text = KTools.GetLanguageText(TextKeys.Daily);
        MV.giftbox_text.Text = KTools.GetLanguageText(TextKeys.FreeGift);
        MV.shop_text.Text = KTools.GetLanguageText(TextKeys.Shop);
    }

    public override void OnPressBack()
    {
        base.OnPressBack();
        OnClose();
    }

    public void UpdateStageInfoUI()
    {
        var total = KTools.NumberText(LevelCount * MChallComp.MostStars);
        // Padding to the width of the total keeps the text the same length as stars are won: with
        // 40 levels the total is "120", and 7 stars are written as "  7 / 120".
        MV.stars_text.Text = KTools.NumberText(MM.Archive().GetAllStarsCount()).PadLeft(total.Length) + " / " + total;
        MV.level_text.Text = KTools.NumberText(NewestLevel) + "/" + KTools.NumberText(LevelCount);
        ScrollToNewestLevel();
        SetItemMinAndMaxY(NewestLevel);
        // The newest level has just been scrolled to, so the button starts hidden; CheckIsInScreen
        // brings it back once the player scrolls away.
        ShowLocateButton(false);
    }

    protected override List<string> PreLoadComponents(object[] args) =>
        [.. base.PreLoadComponents(args), .. ShortPaths(EUIAsset.Component, MChallComp.Template)];
}
