/*
 * Runs the two video buttons of the result screen. A click makes the subclass ask its VideoOffer,
 * passing itself as the receiver of the outcome. Success counts the video, pays through the
 * subclass and shows the button as used up, while failure pays nothing. Renew has to run before
 * the next offer, since either outcome leaves the button closed to taps.
 */
namespace Plinkora.Screens.Level;

/// <summary>A video button of the result screen. It allows one video, watched or abandoned, per opening.</summary>
public abstract class ResultVideoOffer : IWatchAD
{
    public const int PlainReward = 20;

    private static readonly Color32 Offered = new(124, 109, 203, 255);

    /// <summary>
    /// What Pay hands out: 20 unless a subclass sets it before its video begins, as the three-star
    /// offer does.
    /// </summary>
    protected int _adreward = PlainReward;

    private Button? _button;

    protected ResultVideoOffer(Button button)
    {
        _button = button;
        button.Clicked += Feedback.Click;
        button.Clicked += OnWantToWatchAds;
    }

    public abstract void OnWantToWatchAds();

    public void ResultToWatchAds(bool isAgree) => VideoOffer.Answer(this, isAgree);

    public abstract void OnBeginWatchAds();

    public void WatchAdSuccessed(string str1, string str2)
    {
        VideoOffer.CountTowardFreeGifts();
        Pay();
        _button?.Show(ButtonLooks.UsedUp, takesTaps: false);
    }

    public void WatchAdFailed(string str1, string str2)
    {
        // Keeps the colour of an open offer but takes no taps, so an abandoned video also spends
        // the chance.
        _button?.Show(Offered, takesTaps: false);
        Tips.VideoAbandoned();
    }

    public void Renew() => _button?.Show(Offered, takesTaps: true);

    public void ClearAll()
    {
        // Once the button is dropped, a late video result can still pay but no longer touches a
        // widget.
        _button?.ClearListeners();
        _button = null;
    }

    protected abstract void Pay();
}

/// <summary>A fixed number of diamonds for a video.</summary>
public sealed class MOverNomalAdProxy(MOverPanelView view) : ResultVideoOffer(view.video2s_button)
{
    public override void OnWantToWatchAds() => VideoOffer.ResultDiamonds.Ask(this);

    public override void OnBeginWatchAds() => VideoOffer.ResultDiamonds.Begin(this);

    protected override void Pay() => VideoOffer.PayDiamonds(_adreward, DiamondSource.ResultVideo, "overfree");
}

/// <summary>A multiple of the three-star bonus for a video.</summary>
public sealed class MOverThreeStarADProxy(MOverPanelView view) : ResultVideoOffer(view.video3s_button)
{
    public static int Multiplier => MZENLTVCtrl.GetStarsVideoCloudParams().timeNumb;

    public override void OnWantToWatchAds() => VideoOffer.ThreeStarBonus.Ask(this, Multiplier);

    public override void OnBeginWatchAds()
    {
        // Fixed before the video starts, so Pay doesn't read the multiplier again; a multiplier of
        // 3 on a bonus of 10 would pay 30.
        _adreward = Multiplier * MOverPanel.ThreeStarDiamonds;
        VideoOffer.ThreeStarBonus.Begin(this);
    }

    protected override void Pay()
    {
        MM.Archive().OverRwAdCount++;
        VideoOffer.PayDiamonds(_adreward, DiamondSource.ThreeStarVideo, "over");
    }
}
