namespace Plinkora.Screens.Meta;

// Where the playfield and the six buttons lead.
public sealed partial class MHomePanel
{
    private void OnTouchDown(Node touched)
    {
        // Leaving in the middle of the first opening would drop the day's login, which waits for its end.
        if (!isOpened)
            return;

        // Before the heads-up display opens, so that this same press aims.
        _gamingScene?.isTouching = true;
        OnPlayClassic();
        MGAEvent.DSStart("Main");
    }

    private static void OnPlayClassic()
    {
        Feedback.Click();
        K.UIModule().OpenPanel<MGamePanel>(direct: true);
    }

    private static void OnOpenStagePanel()
    {
        Choose("stage");
        K.UIModule().OpenPanel<MChallengePanel>(direct: true);
    }

    private static void OnOpenShop()
    {
        Choose("shop");
        MShopPanel.Visit(ShopEntrance.Home);
        MGAEvent.DSShop("Main");
    }

    private void OnOpenDailyPanel()
    {
        Choose("daily");
        HideLoginRedpoint();
        K.UIModule().OpenPanel<MDailyPanel>();
    }

    private void OnOpenFreeGiftPanel()
    {
        Choose("freegift");
        HideMFGGiftRedpoint();
        K.UIModule().OpenPanel<MFreeGiftPanel>();
    }

    private static void OnOpenPlayer()
    {
        Choose("player");
        K.UIModule().OpenPanel<MPlayerPanel>();
    }

    private static void OnOpenSetPanel()
    {
        Feedback.Click();
        K.UIModule().OpenPanel<MSetPanel>();
    }

    private static void Choose(string menuItem)
    {
        MOstrel.Instance?.OstrelT06(menuItem);
        Feedback.Click();
    }
}
