namespace Plinkora.Screens.Level;

// The touch area, and the buttons that lead to other screens.
public sealed partial class MGamePanel
{
    private Button _btn_touchArea = null!;

    /// <summary>
    /// For the screens that end a level. One of these, asked for in the level's last moment, would lie under them, out
    /// of reach, and hold their clocks still.
    /// </summary>
    public static void DismissFreezingScreens() =>
        K.UIModule()
            .ClosePanel(
                [typeof(MPausePanel), typeof(MShopPanel), typeof(MFreeGiftPanel), typeof(MPropTipsPanel)],
                except: false
            );

    public override void OnPressBack()
    {
        base.OnPressBack();
        OnOpenPausePanel();
    }

    private void InitButtons()
    {
        _btn_touchArea = MV.gameworld_recttransform.Node.Require<Button>();
        var touches = KEventTriggerListener.Get(_btn_touchArea.Node);
        (touches.onDown, touches.onUp) = (OnTouchDown, OnTouchUp);
        MV.pause_button.Clicked += OnOpenPausePanel;
        MV.shop_button.Clicked += OnOpenShopPanel;
        MV.giftbox_button.Clicked += OnOpenFreeGiftPanel;
        MV.help_button.Clicked += OnOpenHelpPanel;
        MV.downBall_button.Clicked += OnDownBall;
    }

    private void OnTouchDown(Node touched) => _gamingScene?.isTouching = true;

    /// <summary>The launcher sees the release by itself, and needs the touch flag still set when it does.</summary>
    private static void OnTouchUp(Node touched) { }

    private void OnOpenPausePanel()
    {
        // Between a level's decided end and its result, which may still be loading, a restart or home chosen in the
        // pause would act under that result.
        if (_gamingScene is not { IsInPlay: true })
            return;
        Feedback.Click();
        OpenOver<MPausePanel>();
    }

    private void OnOpenShopPanel()
    {
        Feedback.Click();
        MShopPanel.Visit(this, ShopEntrance.Hud, _gamingScene?.blockMgr?.precentLevel);
        MGAEvent.DSShop("Fight");
    }

    private void OnOpenFreeGiftPanel()
    {
        Feedback.Click();
        HideMFGGiftRedpoint();
        OpenOver<MFreeGiftPanel>(args: new FGPanelArgs(TimeScale: true));
    }

    private void OnOpenHelpPanel()
    {
        Feedback.Click();
        ShowHelp();
    }

    private void ShowHelp() =>
        OpenOver<MPropTipsPanel>(direct: false, callback: null, new PTPanelArgs(TimeScale: true));

    private void OnDownBall()
    {
        K.AudioModule().Play(Sounds.Recall);
        _gamingScene?.Deal2RecycleAllBalls();
    }
}
