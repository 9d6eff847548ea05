/*
 * Binds the result screen's buttons and carries out what they lead to. Next, skip and home close
 * the panel first and go on from the close callback, while replay restarts the scene directly and
 * the shop, gift and task screens open over this one. StartNextLevel finds the following level
 * from the one on the field and goes home when there is none. Both it and GoHome act on the scene
 * that Open stored.
 */
using Plinkora.Playfield;

namespace Plinkora.Screens.Level;

// Where the result screen leads.
public sealed partial class MOverPanel
{
    private const int SkipPrice = 400;
    /// <summary>
    /// A level row with this key counts as no level, so StartNextLevel goes home instead of
    /// starting it.
    /// </summary>
    private const int NoLevel = -1;

    private static List<LevelInfoRowData> Levels => MM.MDataAssetModule().levelInfoDataList;

    private void BindButtons()
    {
        MV.next3s_button.Clicked += OnNextAction;
        MV.next2s_button.Clicked += OnNextAction;
        MV.replaysk_button.Clicked += OnReplayAction;
        MV.skip_button.Clicked += OnSkipAction;
        MV.home_button.Clicked += OnHomeAction;
        MV.shop_button.Clicked += OnOpenShop;
        MV.giftbox_button.Clicked += OnOpenFreeGiftPanel;
        MV.task_button.Clicked += OnTaskAction;
    }

    private void OnNextAction()
    {
        Feedback.Click();
        MGAEvent.DSStart("Next");
        CloseThen(StartNextLevel);
    }

    private void OnReplayAction()
    {
        MGAEvent.DSStart("Replay");
        Feedback.Click();
        _currentGamingScene?.RestartFrom(LevelOrigin.Replay);
        K.UIModule().ClosePanel(this);
    }

    private void OnSkipAction()
    {
        Feedback.Click();
        var archive = MM.Archive();
        // Checked before anything is taken: a player with 399 diamonds gets the tip, and neither
        // the balance nor the unlocked count changes.
        if (!archive.CheckCanCostCurrency(SkipPrice))
        {
            Tips.NotEnoughDiamonds();
            return;
        }

        archive.ReduceCurrency(SkipPrice);
        Traces.DiamondsSpent(DiamondSource.LevelSkipped, SkipPrice);
        MGAEvent.SinkSkip(SkipPrice);
        MGAEvent.DSStart("Skip");
        // The skip is offered only for the newest unlocked level, so adding one opens exactly the
        // level after it: skipping level 12 raises the count from 12 to 13.
        archive.UnlockedStageCount++;
        CloseThen(StartNextLevel);
    }

    private void OnHomeAction()
    {
        Feedback.Click();
        CloseThen(GoHome);
    }

    private void OnOpenShop()
    {
        Feedback.Click();
        MShopPanel.Visit(this, ShopEntrance.Result);
        MGAEvent.DSShop("Finish");
    }

    private void OnOpenFreeGiftPanel()
    {
        Feedback.Click();
        HideMFGGiftRedpoint();
        OpenOver<MFreeGiftPanel>();
    }

    private void OnTaskAction()
    {
        Feedback.Click();
        OpenOver<MTaskPanel>(direct: true);
    }

    private void CloseThen(Action next) => K.UIModule().ClosePanel(this, direct: false, _ => next());

    private void StartNextLevel()
    {
        // sortIndex counts from 1 and the list from 0, so the number of the current level is
        // already the index of the next: 5 picks Levels[5], the sixth row. Past the end
        // ElementAtOrDefault gives null, and the pattern fails.
        if (
            _currentGamingScene?.blockMgr is { } grid
            && K.SheetData<LevelInfoSheetData>().GetRowData(grid.key) is { sortIndex: >= 1 and var number }
            && Levels.ElementAtOrDefault(number) is { key: not NoLevel } next
        )
            _currentGamingScene.StartGame(isThumbnail: true, BlockMgrType.stageBlockMgr, next.key);
        else
            GoHome();
    }

    /// <summary>The level's end has emptied the field, and the home screen needs a level on it to start from.</summary>
    private void GoHome()
    {
        // Winning the last level unlocks one more than there is.
        var newest = Levels[Math.Clamp(MM.Archive().UnlockedStageCount, 1, Levels.Count) - 1];
        _currentGamingScene?.StartGame(isThumbnail: false, BlockMgrType.stageBlockMgr, newest.key);
        _currentGamingScene?.BackToStagePanel();
    }
}
