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

    private void OnOpenShop()
    {
        Choose("shop");
        MShopPanel.Visit(this, ShopEntrance.Home);
        MGAEvent.DSShop("Main");
    }

    private void OnOpenDailyPanel()
    {
        Choose("daily");
        HideLoginRedpoint();
        OpenOver<MDailyPanel>();
    }

    private void OnOpenFreeGiftPanel()
    {
        Choose("freegift");
        HideMFGGiftRedpoint();
        OpenOver<MFreeGiftPanel>();
    }

    private void OnOpenPlayer()
    {
        Choose("player");
        OpenOver<MPlayerPanel>();
    }

    private void OnOpenSetPanel()
    {
        Feedback.Click();
        OpenOver<MSetPanel>();
    }

    private static void Choose(string menuItem)
    {
        MOstrel.Instance?.OstrelT06(menuItem);
        Feedback.Click();
    }
}
