/*
 * Drives the level's heads-up display through its life cycle. DoStart wires up the widgets and the
 * lasting subscriptions, Open binds the scene and refreshes what is shown, and DoUpdate advances
 * the video cycle, the booster animation and the cost labels. Close stops the animations and the
 * cycle but leaves the scene's handlers attached; DoDestroy removes them. The booster buttons add
 * their cost labels to costCompList, and this panel updates and prunes them.
 */
namespace Plinkora.Screens.Level;

/// <summary>The heads-up display: shows what the playfield reports, and carries the buttons of a level.</summary>
public sealed partial class MGamePanel() : MPlayfieldPanel<MGamePanelView>("game_panel")
{
    private const int LevelEndsBeforeHelp = 10;

    private readonly Type[] _ignorePanel = [typeof(MGamePanel), typeof(MGameStartPanel), typeof(MDataErrorPanel)];

    /// <summary>The cost labels of bought boosters, which this panel updates and removes.</summary>
    public List<MCostCoinsComponent> costCompList { get; } = [];

    public override void DoStart()
    {
        base.DoStart();
        InitReadouts();
        InitAnimationObjComponent();
        InitPropBtnComponents();
        // Loads preSprite, which the video cycle started by Open puts on the button.
        InitVideoButton();
        InitButtons();
        MM.Archive().onUpdateCoinText += OnUpdateCoins;
        K.UIModule().onPanelStateChange += OnPanelStateChange;
    }

    public override void Open(bool direct, object[] args)
    {
        // Comes first because the layout and label steps below need the scene, and it throws if
        // there is none.
        var scene = BindScene();
        K.UIModule().ClosePanel(_ignorePanel, except: true);
        OnUpdateCoins(MM.Archive().GetCurrency());
        Deal2FixGameUIRect(scene);
        ResetPropBtnOpenIdel();
        Deal2SetAnimationObjActive();
        Deal2ResetAndUpdateUIComponent(scene);
        MOstrel.Instance?.StartGamingTime();
        ResetAllState();
        VideoEnterPreState();
        base.Open(direct, args);
    }

    public override void Opened()
    {
        base.Opened();
        // Shows the help by itself once: it needs IsShowPropTips at 0, which is then set to 1, and
        // at least ten counted level ends, so 9 does not open it and 10 does.
        if (MM.Archive() is { IsShowPropTips: 0, MOstrelEndTrackB: >= LevelEndsBeforeHelp } archive)
        {
            ShowHelp();
            archive.IsShowPropTips = 1;
        }
        MV.guidehelp_recttransform.Node.Active = MM.Archive().MOstrelBeginTrackA < StartsWithoutGuide;
        ShowMFGGiftRedpoint();
        FibronBaseApi.hideBannerAdAtBottom();
    }

    public override void Close(bool direct)
    {
        MOstrel.Instance?.PauseGamingTime(isSave: true);
        CloseGuideAnim();
        ParkFreezeTip();
        // Restores normal speed, so a slowdown in force at closing does not carry over.
        PlayFreeze.SetSpeed(1);
        MV.ballcount_text.Text = "";
        // Destroyed labels stay in the list until the next DoUpdate drops them, hence the filter
        // against destroying one twice.
        foreach (var label in costCompList.Where(label => !label.isDestroyed))
            label.DoDestroy();
        StopPropAimation();
        ResetAllState();
        base.Close(direct);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        VideoUpdate();
        PropAinmUpdate();
        // Pruned before the loop, so a destroyed label is not updated; one that ends during its
        // own update leaves on the next frame.
        costCompList.RemoveAll(static label => label.isDestroyed);
        foreach (var label in costCompList)
            label.DoUpdate();
    }

    public override void DoDestroy()
    {
        foreach (var button in _propBtnComps.Where(button => !button.isDestroyed))
            button.DoDestroy();
        _propBtnComps = [];
        Deal2RemoveGamingAction();
        // The module may already be gone at shutdown, in which case there is nothing to
        // unsubscribe from.
        K.FindModule<KUIModule>()?.onPanelStateChange -= OnPanelStateChange;
        base.DoDestroy();
    }

    protected override List<string> PreLoadComponents(object[] args) =>
        [
            .. base.PreLoadComponents(args),
            .. ShortPaths(EUIAsset.Component, MPropBtnComp.Template, MCostCoinsComponent.Template),
        ];

    protected override void Deal2FixGameUIRect(GamingScene scene)
    {
        base.Deal2FixGameUIRect(scene);
        // Half the width left over beside the playfield. With a panel 1080 wide and a world 900
        // wide, side is 90, so the left group moves 90 inward and the right group -90.
        var side = _worldWidth > 0 ? (rectTransform!.Size.X - _worldWidth) / 2 : 0;
        MV.left_recttransform.AnchoredPosition = new Vector2(side, 0);
        MV.right_recttransform.AnchoredPosition = new Vector2(-side, 0);
        // Without a known world width the side groups sit at zero and the widgets below keep their
        // scale and place.
        if (_worldWidth <= 0)
            return;
        foreach (var widget in (Component[])[MV.rows_text, MV.addSpeed_image, MV.timeprop_text])
            widget.Node.LocalScale = new Vector2(_worldDivCanvas);
        MV.rows_text.Layout.AnchoredPosition = new Vector2(_worldWidth / 2, 0);
    }

    /// <summary>
    /// Hides the banner again when another panel closes and leaves this one on top. An MPanel of a
    /// type other than Full is ignored, while a panel that is no MPanel at all counts.
    /// </summary>
    private void OnPanelStateChange(KPanel panel, EPanelState state)
    {
        if (
            panel != this
            && panel is not MPanel { panelType: not MPanelType.Full }
            && state is EPanelState.Closing or EPanelState.Closed
            && K.UIModule().IsPanelOnTop(this, containFixDepth: false, excludeList: null, requestOpened: false)
        )
            FibronBaseApi.hideBannerAdAtBottom();
    }
}
