using static MZENLTV.MZENLTVCtrl;

namespace Plinkora.Services;

/// <summary>
/// What every rewarded-video button does alike, and what sets the seven apart. A screen calls these from its
/// <see cref="IWatchAD"/> operations and keeps the reward to itself.
/// </summary>
public sealed class VideoOffer
{
    private readonly VideoButton _button;
    private readonly int _question;
    private readonly string? _analyticsItem;
    private readonly Action _show;

    private VideoOffer(VideoButton button, int question, string? analyticsItem, Action show) =>
        (_button, _question, _analyticsItem, _show) = (button, question, analyticsItem, show);

    public static VideoOffer ShopDiamonds { get; } =
        new(VideoButton.Shop, TextKeys.WatchForDiamonds, "Shop", Placement(FreeVideo));

    public static VideoOffer ResultDiamonds { get; } =
        new(VideoButton.ResultPressed, TextKeys.WatchForDiamonds, "Finish", Placement(FreeVideo));

    /// <summary>Its question takes the multiplier.</summary>
    public static VideoOffer ThreeStarBonus { get; } =
        new(VideoButton.ThreeStars, TextKeys.WatchForStarBonus, "Finish", ShowStarsRewardAd);

    public static VideoOffer FreeBooster { get; } =
        new(VideoButton.FreeBooster, TextKeys.WatchForGift, "PropVideo", Placement(PropVideo));

    /// <summary>Its screen tells analytics only once the video has paid.</summary>
    public static VideoOffer ExtraBalls { get; } =
        new(VideoButton.ExtraBalls, TextKeys.WatchForExtraBalls, analyticsItem: null, ShowExtraBallsAd);

    public static VideoOffer DoubleLoginGift { get; } =
        new(VideoButton.LoginGift, TextKeys.WatchToDouble, "DailyDouble", Placement(DoublePrizeVideo));

    public static VideoOffer FreeGift { get; } =
        new(VideoButton.FreeGift, TextKeys.WatchForGift, "GiftVideo", Placement(FreeVideo));

    /// <summary>The press: puts the question, or goes straight on when the cloud has switched it off.</summary>
    public void Ask(IWatchAD watcher, params object[] questionArguments)
    {
        if (!IsPopUp())
        {
            watcher.OnBeginWatchAds();
            return;
        }
        var question = KTools.GetLanguageText(_question, questionArguments);

        // Assigned, not added: a question that was never answered has left its handler behind.
        MVideoPopPanel.OnPlayChoose = watcher.ResultToWatchAds;
        K.UIModule().OpenPanel<MVideoPopPanel>(direct: false, callback: null, new MVideoPopPanel.OpenArgs(question));
    }

    /// <summary>The answer to the question.</summary>
    public static void Answer(IWatchAD watcher, bool isAgree)
    {
        MVideoPopPanel.OnPlayChoose -= watcher.ResultToWatchAds;
        if (isAgree)
            watcher.OnBeginWatchAds();
    }

    /// <summary>Starts the video, or gives the tip that none is ready.</summary>
    /// <inheritdoc cref="TryBegin"/>
    public void Begin(IWatchAD watcher, Button? disable = null)
    {
        if (!TryBegin(watcher, disable))
            Tips.NoVideoReady();
    }

    /// <summary>Traces the press and, if a video is ready, starts it with the watcher as the only one to hear its result.</summary>
    /// <param name="disable">Stops taking taps when the video starts; the watcher gives it back.</param>
    public bool TryBegin(IWatchAD watcher, Button? disable = null)
    {
        var ready = FibronBaseApi.isRewardReady();
        Traces.VideoButtonPressed(_button, ready);
        if (!ready)
            return false;

        if (_analyticsItem is not null)
            MGAEvent.DSVideo(_analyticsItem);
        disable?.Interactable = false;
        ResetVideoCallBackEceptOpen();
        ZENSDK.ZENRewardDidGivenCallback += watcher.WatchAdSuccessed;
        ZENSDK.ZENRewardDidAbandonCallback += watcher.WatchAdFailed;
        MOstrel.Instance?.isGamePopSelf = true;
        _show();
        return true;
    }

    /// <summary>Counts a watched video toward the free gifts, and announces a gift that it has unlocked.</summary>
    public static void CountTowardFreeGifts()
    {
        MM.Archive().MFGWatchedTrack++;
        MM.MDataAssetModule().NotifyMFGWatchedTrackChange();
    }

    /// <summary>Stores a video's diamonds, tracks them and shows them.</summary>
    public static void PayDiamonds(int count, DiamondSource source, string analyticsItem)
    {
        MM.Archive().AddCurrency(count);
        Traces.DiamondsGained(source, count);
        MGAEvent.SourceVideo(count, analyticsItem);
        Rewards.ShowDiamonds(count);
    }

    private static Action Placement(string name) => () => FibronBaseApi.showRewardAd(name);
}
