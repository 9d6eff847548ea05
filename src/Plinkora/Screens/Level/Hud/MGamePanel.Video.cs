/*
 * Runs the rewarded video behind the booster button and pays out when it ends. A press asks
 * through VideoOffer, the answer goes back through ResultToWatchAds, and success or failure
 * settles both the reward and the button.
 */
namespace Plinkora.Screens.Level;

// Watching the video for the booster on offer.
public sealed partial class MGamePanel : IWatchAD
{
    /// <summary>The booster that the button showed when pressed; the cycle may draw another before the video ends.</summary>
    private int _promisedBooster;

    public void OnWantToWatchAds()
    {
        Feedback.Click();
        // Copied before asking, because VideoEnterShowState overwrites _videoPropID while the
        // cycle runs on.
        _promisedBooster = _videoPropID;
        VideoOffer.FreeBooster.Ask(this);
    }

    public void ResultToWatchAds(bool isAgree) => VideoOffer.Answer(this, isAgree);

    public void OnBeginWatchAds() => VideoOffer.FreeBooster.Begin(this, disable: MV.fvideop_button);

    public void WatchAdSuccessed(string str1, string str2)
    {
        // Ends the offer first, so the button is off and the long pause starts afresh.
        VideoEnterIntervalState();
        VideoOffer.CountTowardFreeGifts();
        CollectRewardByID(_promisedBooster, 1);
    }

    public void WatchAdFailed(string str1, string str2)
    {
        // The offer may have run out meanwhile, so the button comes back only if the cycle still
        // shows it.
        MV.fvideop_button.Interactable = videoState == VideoState.ShowedState;
        Tips.VideoAbandoned();
    }

    private static void CollectRewardByID(int itemID, int count)
    {
        var stock = MM.Archive().AddPropBtnCount(count, itemID);
        Rewards.ShowBooster(itemID);
        Traces.BoosterGained(BoosterSource.BoosterVideo, itemID, count, stock);
    }

    private void InitVideoButton()
    {
        preSprite = GameSprites.Get(MSpriteAtlasKey.BTN_PROP_H);
        MV.fvideop_button.Clicked += OnWantToWatchAds;
    }
}
