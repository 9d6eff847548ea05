/*
 * Offers extra balls for a video on the start panel and hands them out. DrawOffer draws the amount
 * into _currentAdward and shows the offer only if a video is ready and the count of videos watched
 * still allows it. A press goes through VideoOffer to AddBallPlayGame, and success traces the
 * reward, adds the balls and shows them. The amount shown, traced and added is that one field, so
 * it must not be redrawn in between.
 */
namespace Plinkora.Screens.Level;

// The video that adds balls to every shot of this attempt.
public sealed partial class MGameStartPanel : IWatchAD
{
    private const float RewardPictureSize = 160;

    private readonly IGetAddBallCountStrategy _gabStrategy = new GetAddBallCountBStrategy();
    private int _currentAdward = 5;

    public void OnWantToWatchAds()
    {
        Feedback.Click();
        VideoOffer.ExtraBalls.Ask(this);
    }

    void IWatchAD.ResultToWatchAds(bool isAgree) => AgrreToWatchAds(isAgree);

    void IWatchAD.OnBeginWatchAds() => AddBallPlayGame();

    public void WatchAdSuccessed(string str1, string str2)
    {
        MV.addball_button.Interactable = true;
        MM.Archive().MThumbnailAdCount++;
        MGAEvent.DSVideo("StartADD");

        // To the trace the balls are a booster that is gained and used at once.
        var item = $"startadd_{Traces.Text(_currentAdward)}";
        Traces.Booster(BoosterSource.ExtraBallsVideo, panelargs?.level, item, amount: "1", stock: "1", used: "0");
        Traces.Booster(BoosterSource.ExtraBallsVideo, panelargs?.level, item, amount: "1", stock: "0", used: "1");

        // Must precede the reward window, which takes its caption from the addedball_text set
        // there.
        ShowGotBall();
        var picture = GameSprites.Get(MSpriteAtlasKey.IMG_UP_BALLS_BIG);
        Rewards.Show(new MStaffArgs(picture, new Vector2(RewardPictureSize), MV.addedball_text.Text));
    }

    public void WatchAdFailed(string str1, string str2)
    {
        // Lets the player try again with the same amount, since nothing is redrawn.
        MV.addball_button.Interactable = true;
        K.Panel<MErrorTipPanel>()?.ShowError(MErrorTipsArgs.GetVideoADFailRewardTipsArgs());
    }

    private void DrawOffer()
    {
        _currentAdward = _gabStrategy.GetAddBallsCount();
        var ready = FibronBaseApi.isRewardReady();
        var allowed = MZENLTVCtrl.IsCanPlayExtraBallAd(MM.Archive().MThumbnailAdCount);
        // Reported whenever the count allows the offer, even with no video ready; the flags then
        // say so and the plain play button is shown.
        if (allowed)
        {
            var flag = Traces.Flag(ready);
            MOstrel.Instance?.OstrelT0R(Traces.Text((int)VideoButton.ExtraBalls), flag, flag, flag);
        }
        OpenAdapt(ready && allowed);
    }

    private void OpenAdapt(bool show)
    {
        // Two layouts share the panel: play_button alone, or play2_button beside the video button.
        // Both start with the button enabled and the won balls hidden, which undoes an earlier
        // ShowGotBall.
        MV.play_button.Node.Active = !show;
        MV.play2_button.Node.Active = MV.addball_button.Node.Active = show;
        MV.addball_button.Interactable = true;
        MV.addedball_image.Node.Active = false;
    }

    private void AgrreToWatchAds(bool isAgree) => VideoOffer.Answer(this, isAgree);

    private void AddBallPlayGame()
    {
        // TryBegin returns false when the video could not be started, and the player is told so.
        if (!VideoOffer.ExtraBalls.TryBegin(this, disable: MV.addball_button))
            K.Panel<MErrorTipPanel>()?.ShowError(MErrorTipsArgs.GetVideoADPlayErrorTipsArgs());
    }

    private void ShowGotBall()
    {
        MV.addedball_image.Node.Active = true;
        // Hidden once paid out, so the offer cannot be pressed again until OpenAdapt shows it.
        MV.addball_button.Node.Active = false;
        GamingScene.Current?.ballMgr.AddExtraBallsCount(_currentAdward);
        MV.addedball_text.Text = "+" + KTools.NumberText(_currentAdward);
    }
}
