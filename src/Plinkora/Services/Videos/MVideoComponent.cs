namespace Plinkora.Services;

/// <summary>The widgets of the shop's video cell.</summary>
public sealed class MVideoAdCompView : KUIView
{
    public Label content_text = null!;
    public Button watch_button = null!;
    public Label adtime_text = null!;
    public Label video_text = null!;
    public Label videocount_text = null!;
}

/// <summary>The shop's cell that gives diamonds for a video, a few times a day and with a pause in between.</summary>
public sealed class MVideoComponent : KPoolUIComponent, IWatchAD
{
    public const string Template = "videoad_comp";

    private const int Diamonds = 20;

    private static readonly Color32 Offered = new(136, 119, 230, 255);

    private readonly MVideoAdCompView MV;
    private readonly Image _img_advideo;

    public MVideoComponent(LayoutRect parent)
        : base(Template, parent.Node)
    {
        MV = RequireView<MVideoAdCompView>();
        MV.content_text.Text = KTools.NumberText(Diamonds);
        MV.video_text.Text = "FREE";
        _img_advideo = MV.watch_button.Node.Require<Image>();
        MV.watch_button.Clicked += OnWantToWatchAds;
        InitFreeVideo();
        Deal2ShowWatchADBtnState(MM.MAdModule().IsFreeVideoReady);
    }

    /// <summary>A destroyed cell's widgets are back in the pool, and may be another cell's by now.</summary>
    private bool IsViewGone => isDestroyed || MV.IsDestroyed;

    public void OnWantToWatchAds() => VideoOffer.ShopDiamonds.Ask(this);

    public void AgrreToWatchAds(bool isAgree) => VideoOffer.Answer(this, isAgree);

    public void OnWatchAds()
    {
        K.Panel<MShopPanel>()?.OnNoMistake();
        Feedback.Click();
        if (MM.Archive().WatchADTimesDaily <= 0)
        {
            MGAEvent.DSVideo5();
            Tips.Show(TextKeys.NoFreeVideoLeft, MSpriteAtlasKey.ICON_TIPS_HAPPY);
        }
        else if (FibronBaseApi.isRewardReady() && !MZENLTVCtrl.IsNeedShowFreeVideoRewardAd())
            Traces.VideoButtonPressed(VideoButton.Shop, ready: true, switchedOn: false);
        else
            VideoOffer.ShopDiamonds.Begin(this, disable: MV.watch_button);
    }

    public void WatchAdSuccessed(string str1, string str2)
    {
        MM.MAdModule().BonusSuccess();
        VideoOffer.CountTowardFreeGifts();
        VideoOffer.PayDiamonds(Diamonds, DiamondSource.ShopVideo, "Shop");
    }

    public void WatchAdFailed(string str1, string str2)
    {
        Deal2ShowWatchADBtnState(MM.MAdModule().IsFreeVideoReady);
        Tips.VideoAbandoned();
    }

    void IWatchAD.ResultToWatchAds(bool isAgree) => AgrreToWatchAds(isAgree);

    void IWatchAD.OnBeginWatchAds() => OnWatchAds();

    public void Deal2ShowWatchADBtnState(int state)
    {
        if (IsViewGone)
            return;
        var isOffered = state == MAdModule.Ready;
        MV.videocount_text.Text = KTools.NumberText(MM.Archive().WatchADTimesDaily);
        _img_advideo.Color = isOffered ? Offered : ButtonLooks.UsedUp;
        MV.watch_button.Interactable = isOffered;
        MV.video_text.Node.Active = isOffered;
        MV.adtime_text.Node.Active = !isOffered;

        if (isOffered)
            Traces.VideoButtonShown(VideoButton.Shop);
        else if (state == MAdModule.NoneLeft)
            UpdateFreeVideoTxT(KTools.GetLanguageText(TextKeys.FreeVideoTomorrow));
        else
            UpdateFreeVideoTxT(MM.MAdModule().TimeLeftText);
    }

    public void UpdateFreeVideoTxT(string txt)
    {
        if (!IsViewGone)
            MV.adtime_text.Text = txt;
    }

    public void InitFreeVideo()
    {
        MM.MAdModule().onFreeVideoTimeTxT += UpdateFreeVideoTxT;
        MM.MAdModule().onFreeVideoState += Deal2ShowWatchADBtnState;
    }

    public void RelieveFreeVideo()
    {
        if (K.FindModule<MAdModule>() is not { } module)
            return;
        module.onFreeVideoTimeTxT -= UpdateFreeVideoTxT;
        module.onFreeVideoState -= Deal2ShowWatchADBtnState;
    }

    public override void DoDestroy()
    {
        MV.watch_button.Clicked -= OnWantToWatchAds;
        base.DoDestroy();
        RelieveFreeVideo();
    }
}
