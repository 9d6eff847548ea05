namespace Plinkora.Screens.Meta;

// The video, which gives nothing but a step along the path.
public sealed partial class MFreeGiftPanel : IWatchAD
{
    public void OnWantToWatchAds()
    {
        Feedback.Click();
        VideoOffer.FreeGift.Ask(this);
    }

    public void ResultToWatchAds(bool isAgree) => VideoOffer.Answer(this, isAgree);

    public void OnBeginWatchAds() => VideoOffer.FreeGift.Begin(this, disable: MV.continue_button);

    public void WatchAdSuccessed(string str1, string str2)
    {
        MV.continue_button.Interactable = true;

        // No red dot is announced: the player is looking at the gifts.
        MM.Archive().MFGWatchedTrack++;
    }

    public void WatchAdFailed(string str1, string str2)
    {
        MV.continue_button.Interactable = true;
        Tips.VideoAbandoned();
    }
}
