using Plinkora.Playfield;

namespace Plinkora.Screens.Level;

// The stars, one after another, and the bonus for a level's first three.
public sealed partial class MOverPanel
{
    public const int ThreeStarDiamonds = 5;

    private const float SecondsPerStar = 0.4f;
    private const float LossPauseSeconds = 0.6f;

    private readonly List<uint> _callback = [];
    private Image[] _img_stars = [];

    private void Deal2ShowDiamondReward()
    {
        if (_openArgs.IsFirstThreeStars)
        {
            MM.Archive().AddCurrency(ThreeStarDiamonds);
            Traces.DiamondsGained(DiamondSource.ResultReward, ThreeStarDiamonds);
            MGAEvent.SourceStar3(ThreeStarDiamonds);
        }
        if (!_openArgs.IsWon)
        {
            HoldInputAfterLoss();
            return;
        }

        if (_openArgs.Stars < BaseStageBlockMgr.MostStars)
            K.AudioModule().Play(Sounds.LevelCleared);
        ShowStars(1);
        foreach (var count in Enumerable.Range(2, _openArgs.Stars - 1))
            AfterStars(count - 1, () => ShowStars(count));
        if (_openArgs.Stars == BaseStageBlockMgr.MostStars)
            AfterStars(BaseStageBlockMgr.MostStars, Celebrate);
    }

    /// <summary>The buttons wait for the last star.</summary>
    private void ShowStars(int count)
    {
        _img_stars[count - 1].Node.Active = true;
        K.AudioModule().Play(Sounds.Star);
        canvasGroup?.Interactable = count == _openArgs.Stars;
    }

    /// <summary>
    /// The revive screen gives up by itself under a finger that meant to go on, and its button stands where the paid
    /// skip does; a tap that late must not spend diamonds.
    /// </summary>
    private void HoldInputAfterLoss()
    {
        canvasGroup?.Interactable = false;
        _callback.Add(K.CallBackModule().AddCallBack(LossPauseSeconds, _ => canvasGroup?.Interactable = true));
    }

    private void Celebrate()
    {
        MV.yanhua_transform.Node.Active = true;
        if (_openArgs.IsFirstThreeStars)
            Rewards.ShowDiamonds(ThreeStarDiamonds);
    }

    private void AfterStars(int count, Action step) =>
        _callback.Add(K.CallBackModule().AddCallBack(count * SecondsPerStar, _ => step()));

    private void ResetReveal()
    {
        MV.yanhua_transform.Node.Active = false;
        foreach (var star in _img_stars)
            star.Node.Active = false;
        foreach (var id in _callback)
            K.CallBackModule().RemoveCallBack(id);
        _callback.Clear();
    }
}
