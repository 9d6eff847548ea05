/*
 * Handles the level map's menu: each button gives click feedback, then either closes the map for
 * the home screen or opens another screen over it. ShowRedPoint sets both red dots whenever the
 * map opens.
 */
namespace Plinkora.Screens.Meta;

// The buttons that lead to other screens, and their red dots.
public sealed partial class MChallengePanel
{
    public void ShowRedPoint()
    {
        ShowLoginRedPoint();
        ShowMFGGiftRedpoint();
    }

    public void ShowLoginRedPoint() => MV.dredp_image.Node.Active = MM.Archive().IsLoginGiftWaiting;

    public void HideLoginRedpoint() => MV.dredp_image.Node.Active = false;

    private void OnClose()
    {
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: true);
        K.UIModule().OpenPanel<MHomePanel>(direct: true);
    }

    private void OnOpenShop()
    {
        Feedback.Click();
        MShopPanel.Visit(this, ShopEntrance.LevelMap);
        MGAEvent.DSShop("Stage");
    }

    private void OnOpenDailyPanel()
    {
        Feedback.Click();
        // The dot goes out on the tap itself, whatever the player does in the daily panel; the
        // next Open asks the archive again.
        HideLoginRedpoint();
        OpenOver<MDailyPanel>();
    }

    private void OnOpenFreeGiftPanel()
    {
        Feedback.Click();
        HideMFGGiftRedpoint();
        OpenOver<MFreeGiftPanel>();
    }
}
