/*
 * Offers a free revive against a ten-second countdown. Open stores the caller's revive action and
 * lays out the free offer, Opened starts the clock, and DoUpdate runs it down. Accepting closes
 * the panel and then invokes the stored action; declining or running out of time closes it and
 * then ends the game in the current scene. Close stops the clock, and Closed drops the action.
 */
using Plinkora.Playfield;

namespace Plinkora.Screens.Level;

/// <summary>Offers the level's one revive, and gives the level up when its countdown runs out.</summary>
public sealed class MRevivePanel() : MPanel("revive_panel")
{
    /// <summary>The one kind of offer: it costs neither diamonds nor a video.</summary>
    public const int FreeRevive = 2;

    public const float TIME = 10;
    /// <summary>
    /// Below zero, so that DoUpdate returns at once while no countdown is running.
    /// </summary>
    private const float Idle = -1;

    private MRevivePanelView MV = null!;
    private OpenArgs? openArgs;
    private Sprite? _badge;
    private Action? watchAdSuccessedCallBack;
    private float _timeClock = Idle;
    private float _speed = 1;
    private bool _isCounting = true;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MRevivePanelView>();
        MV.continue_button.Clicked += OnWatchAD;
        MV.cancel_button.Clicked += OnClickOver;
        _badge = GameSprites.Get(MSpriteAtlasKey.ReviveBadge);
    }

    public override void Open(bool direct, object[] args)
    {
        MGamePanel.DismissFreezingScreens();
        base.Open(direct, args);
        // Without the record there is no revive action to keep, so the rest of the setup is
        // skipped.
        openArgs = RecordOrClose<OpenArgs>(args);
        if (openArgs is null)
            return;
        watchAdSuccessedCallBack = openArgs.GetAction;
        MV.cancel_button.Node.Active = true;
        MV.continue_button.Interactable = true;
        MV.num_text.Text = "5";
        MV.continue_text.Text = KTools.GetLanguageText(TextKeys.PlayOn);
        AutoAdaptUIPosition(FreeRevive);
        Traces.VideoButtonShown(VideoButton.Revive);
    }

    /// <summary>
    /// The clock starts here and not in Open, so the time the panel takes to open costs the player
    /// nothing.
    /// </summary>
    public override void Opened()
    {
        base.Opened();
        (_timeClock, _isCounting) = (TIME, true);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        // The test for zero also makes the timeout fire once: updates that arrive while the panel
        // is closing stop here.
        if (!_isCounting || _timeClock <= 0)
            return;
        // Time runs only while this panel is on top; a panel above it pauses the countdown.
        if (K.UIModule().IsPanelOnTop(this, containFixDepth: false))
            _timeClock -= Clock.Delta * _speed;
        MV.progress_image.FillAmount = _timeClock / TIME;
        // Rounded up, so 9.2 seconds left reads 10 and 0.3 reads 1; the number reaches 0 only when
        // the time is out.
        MV.num_text.Text = KTools.NumberText((int)MathF.Ceiling(_timeClock));
        if (_timeClock <= 0)
            OnOverGame();
    }

    public override void Close(bool direct)
    {
        (_timeClock, _speed, _isCounting) = (Idle, 1, false);
        MV.progress_image.FillAmount = 1;
        base.Close(direct);
    }

    public override void Closed()
    {
        base.Closed();
        watchAdSuccessedCallBack = null;
    }

    public override void UpdateLanguage()
    {
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.ReviveTitle);
        MV.add1_text.Text = MV.add2_text.Text = "+";
        MV.cancel_text.Text = "NO,THANKS";
    }

    /// <summary>
    /// Turns the layout into that of the free offer: the widgets for a price or a video are hidden,
    /// and the remaining ones are moved to fill the gap.
    /// </summary>
    private void AutoAdaptUIPosition(int rewardtype)
    {
        if (rewardtype != FreeRevive)
            return;
        foreach (var extra in (Component[])[MV.prop_image, MV.add1_text, MV.download_image, MV.add2_text])
            extra.Node.Active = false;
        MV.revive_image.Layout.AnchoredPosition = new Vector2(0, -110);
        MV.ad_image.Layout.AnchoredPosition = new Vector2(-100, 0);
        MV.ad_image.Sprite = _badge;
        MV.ad_image.SetNativeSize();
        MV.continue_text.Layout.AnchoredPosition = new Vector2(30, -2);
        MV.content_text.Text = KTools.GetLanguageText(TextKeys.ReviveOffer);
    }

    /// <summary>
    /// Accepts the offer without starting a video. The revive runs from the callback of the close,
    /// after the panel has gone through it.
    /// </summary>
    private void OnWatchAD()
    {
        Feedback.Click();

        // Taken now, because closing drops it.
        var revive = watchAdSuccessedCallBack;
        K.UIModule().ClosePanel(this, direct: false, _ => revive?.Invoke());
    }

    private void OnClickOver() => GiveUp("CloseClick");

    private void OnOverGame() => GiveUp("CloseAuto");

    /// <summary>
    /// Shared by the button and the timeout, which differ only in the reason reported. The game
    /// ends from the close callback, and nothing happens there if no scene is current.
    /// </summary>
    private void GiveUp(string how)
    {
        MGAEvent.DSRevive(how);
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: false, _ => GamingScene.Current?.Deal2OverGame());
    }

    /// <summary>What revives the level, and the kind of offer.</summary>
    public sealed record OpenArgs(Action? GetAction, int OpenState);
}
