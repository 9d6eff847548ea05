/*
 * Runs the home menu laid over a playfield. DoStart loads the account pictures and wires the
 * buttons, Open fits the screen to the current scene and closes the other panels, and Opened draws
 * the red dots. The dots follow the archive and are hidden when their button is pressed; the login
 * dot also goes when the login gift closes with nothing left to take.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The home screen: the menu around a level that is ready to play, which a press on the playfield starts.</summary>
public sealed partial class MHomePanel() : MPlayfieldPanel<MHomePanelView>("home_panel")
{
    /// <summary>
    /// The panels that survive when Open closes the rest.
    /// </summary>
    private readonly Type[] _ignorePanel = [typeof(MHomePanel), typeof(MDataErrorPanel)];
    private Sprite? _tadaSp;
    private Sprite? _loginSp;

    public override void DoStart()
    {
        base.DoStart();
        // Both pictures are loaded before the first Open, because UpdateUserInfo chooses between
        // them there.
        _tadaSp = GameSprites.Get(MSpriteAtlasKey.BoundPlayerButton);
        _loginSp = GameSprites.Get(MSpriteAtlasKey.GuestButton);
        // Reacts to the press and not to a finished click, so the same touch can go on to aim the
        // shot. It is assigned, not added, which leaves a single handler.
        KEventTriggerListener.Get(MV.empty_button.Node).onDown = OnTouchDown;
        MV.stage_button.Clicked += OnOpenStagePanel;
        MV.shop_button.Clicked += OnOpenShop;
        MV.daily_button.Clicked += OnOpenDailyPanel;
        MV.giftbox_button.Clicked += OnOpenFreeGiftPanel;
        MV.player_button.Clicked += OnOpenPlayer;
        MV.set_button.Clicked += OnOpenSetPanel;
        K.Panel<MDailyPanel>()?.onPanelStateChange += OnDailyPanelStateChange;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        UpdateUserInfo();
        // Without a scene the layout and the guide ball stay as they are, but the other panels are
        // still closed.
        if (GamingScene.Current is { } scene)
        {
            _gamingScene = scene;
            Deal2FixGameUIRect(scene);
            SetGuideBallPosition(scene.ballMgr.ballCountUIPosition);
        }
        // With except set, the list names the panels to keep.
        K.UIModule().ClosePanel(_ignorePanel, except: true);
    }

    public override void Opened()
    {
        base.Opened();
        ShowRedPoint();
    }

    public override void Close(bool direct)
    {
        base.Close(direct);
        FibronBaseApi.hideBannerAdAtBottom();
    }

    public override void UpdateLanguage()
    {
        MV.stage_text.Text = KTools.GetLanguageText(TextKeys.Levels);
        MV.shop_text.Text = KTools.GetLanguageText(TextKeys.Shop);
        MV.daily_text.Text = KTools.GetLanguageText(TextKeys.Daily);
        MV.giftbox_text.Text = KTools.GetLanguageText(TextKeys.FreeGift);
    }

    /// <summary>
    /// Call it again when the account is bound or released, since the picture doesn't follow the
    /// archive by itself.
    /// </summary>
    public void UpdateUserInfo() => MV.player_image.Sprite = MM.Archive().IsBound() ? _tadaSp : _loginSp;

    public void ShowRedPoint()
    {
        ShowLoginRedPoint();
        ShowMFGGiftRedpoint();
    }

    public void ShowLoginRedPoint() => MV.dredp_image.Node.Active = MM.Archive().IsLoginGiftWaiting;

    public void HideLoginRedpoint() => MV.dredp_image.Node.Active = false;

    /// <summary>A gift that opened by itself can be used up without its button, which hides the dot, being pressed.</summary>
    private void OnDailyPanelStateChange(KPanel panel, EPanelState state)
    {
        // Closing the panel with a gift still waiting leaves the dot as it was.
        if (state == EPanelState.Closing && !MM.Archive().IsLoginGiftWaiting)
            HideLoginRedpoint();
    }

    /// <summary>
    /// The skin is updated in any case, but the ball is moved only once the layout is done.
    /// </summary>
    private void SetGuideBallPosition(Vector2 pos)
    {
        ShowSkinOnGuideBall();
        if (IsLaidOut)
            MoveGuideBall(pos);
    }
}
