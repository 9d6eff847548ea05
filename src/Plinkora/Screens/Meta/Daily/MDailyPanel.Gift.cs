/*
 * Pays the login gift from two buttons. Collecting pays the plain share at once; doubling asks
 * VideoOffer for a video, whose outcome comes back through the IWatchAD methods. DailyGiftTrack
 * and DailyGiftAdTrack in the archive record the two shares, so that neither is paid twice.
 */
namespace Plinkora.Screens.Meta;

// Paying the day's gift: once without the video and twice with it, whichever button comes first.
public sealed partial class MDailyPanel : IWatchAD
{
    public void OnWantToWatchAds()
    {
        Feedback.Click();
        VideoOffer.DoubleLoginGift.Ask(this);
    }

    public void ResultToWatchAds(bool isAgree) => VideoOffer.Answer(this, isAgree);

    public void OnBeginWatchAds()
    {
        // A gift that is already doubled starts no further video; only the button is redrawn.
        if (IsDoubled)
            UpdateDoubleBtnState();
        else
            VideoOffer.DoubleLoginGift.Begin(this, disable: MV.double_button);
    }

    public void WatchAdSuccessed(string str1, string str2)
    {
        VideoOffer.CountTowardFreeGifts();
        // TodayIndex is -1 before the first day, and an index outside the table yields no row, so
        // nothing is paid.
        if (_rowList.ElementAtOrDefault(TodayIndex) is not { reward: var reward })
            return;

        var archive = MM.Archive();
        var amount = reward;
        // For a reward of 50, the video pays 100 if the plain share is still open and 50 if it was
        // collected before.
        if (!IsCollected)
        {
            // Traced before the currency is added, so the balance after this share has to be
            // worked out by hand.
            Traces.DiamondsGained(DiamondSource.LoginGift, reward, balance: archive.GetCurrency() + reward);
            amount += reward;
            archive.DailyGiftTrack = 1;
        }
        archive.AddCurrency(amount);
        archive.DailyGiftAdTrack = 1;
        Traces.DiamondsGained(DiamondSource.LoginGiftDoubled, reward);
        Announce(amount);
        UpdateDoubleBtnState();
    }

    public void WatchAdFailed(string str1, string str2)
    {
        UpdateDoubleBtnState();
        Tips.VideoAbandoned();
    }

    private void OnCollectNormal()
    {
        if (IsCollected || _rowList.ElementAtOrDefault(TodayIndex) is not { reward: var reward })
            return;
        MM.Archive().AddCurrency(reward);
        Traces.DiamondsGained(DiamondSource.LoginGift, reward);
        MM.Archive().DailyGiftTrack = 1;
        Announce(reward);
    }

    /// <summary>
    /// Call it after the archive's tracks are set, because the cell and the button redraw from
    /// them.
    /// </summary>
    private void Announce(int amount)
    {
        MGAEvent.SourceLogin(amount, TodayIndex);
        Rewards.ShowDiamonds(amount);
        _itemList[TodayIndex].UpdateState();
        UpdateNormalBtnState();
    }
}
