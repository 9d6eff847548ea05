/*
 * Turns a finished attempt's record into one of three button groups and a timed reveal. Open
 * decodes the record, fills the texts and picks the group: the bonus offer, the paid skip or the
 * plain continuation. Opened starts the star reveal and may ask for a rating, and Closed undoes
 * the reveal, so that the same panel can serve the next attempt. The methods share _openArgs, the
 * decoded result, and _currentGamingScene, which the buttons act on. The two ad proxies are made
 * in DoStart and renewed whenever their group is shown.
 */
using Plinkora.Playfield;

namespace Plinkora.Screens.Level;

/// <summary>The screen that ends every attempt: shows how it went, pays its rewards and leads on.</summary>
public sealed partial class MOverPanel : MGiftBoxPanel<MOverPanelView>
{
    private readonly IMPopRate mPopRate;
    private Sprite? _succeedSP;
    private Sprite? _failedSp;
    private GamingScene? _currentGamingScene;
    private LevelResult _openArgs;
    private MOverThreeStarADProxy? _threeStarADProxy;
    private MOverNomalAdProxy? _nomalAdProxy;
    private Vector2 _levelPlace;

    /// <summary>How far the level's number rises into the empty stars' place on a loss, to make room for the skip.</summary>
    private const float LostLevelRise = 168;

    public MOverPanel()
        : base("over_panel") => mPopRate = new MPopRateStrategyA(this);

    public override void DoStart()
    {
        base.DoStart();
        _succeedSP = GameSprites.Get(MSpriteAtlasKey.WonRibbon);
        _failedSp = GameSprites.Get(MSpriteAtlasKey.LostRibbon);
        BindButtons();
        // The order matters: ShowStars lights the star at count - 1, so the first star must stand
        // at index 0.
        _img_stars = [MV.star1_image, MV.star2_image, MV.star3_image];
        MV.yanhua_transform.Node.Active = false;
        // Recorded before ShowTitle first moves the group, because every later position is worked
        // out from this one.
        _levelPlace = MV.level_transform.AnchoredPosition;
        MM.Archive().onUpdateCoinText += OnUpdateCoins;
        _threeStarADProxy = new MOverThreeStarADProxy(MV);
        _nomalAdProxy = new MOverNomalAdProxy(MV);
    }

    public override void Open(bool direct, object[] args)
    {
        MGamePanel.DismissFreezingScreens();
        base.Open(direct, args);
        // The record is the first argument, and further ones are ignored. If it is missing, the
        // result of the previous opening is shown again.
        if (args is [int[] record, ..])
            _openArgs = LevelResult.From(record);
        _currentGamingScene = GamingScene.Current;

        MV.video3s_text.Text =
            KTools.GetLanguageText(TextKeys.StarBonus) + " x" + KTools.NumberText(MOverThreeStarADProxy.Multiplier);
        MV.sortindex_text.Text = KTools.NumberText(_openArgs.Level);
        OnUpdateCoins(MM.Archive().GetCurrency());
        ShowTitle(_openArgs.IsWon);

        // The order of the tests decides the group. With 12 levels unlocked, a first three-star
        // win gets the bonus offer, losing level 12 gets the skip, and losing level 7 or winning
        // with two stars gets the plain group, since there is nothing to unlock by skipping an
        // older level.
        if (_openArgs is { Stars: BaseStageBlockMgr.MostStars, IsFirstThreeStars: true })
            Deal2ShowRewardPass();
        else if (!_openArgs.IsWon && _openArgs.Level == MM.Archive().UnlockedStageCount)
            Deal2ShowPassFailed();
        else
            Deal2ShowNotNotRewardPass();
    }

    public override void Opened()
    {
        base.Opened();
        Deal2ShowDiamondReward();
        ShowMFGGiftRedpoint();
        // Once OnRate has set IsRate the question is not put again; until then the strategy
        // decides by the level's number.
        if (!MM.Archive().IsRate)
            mPopRate.PopRatePanel(_openArgs.Level);
    }

    public override void Closed()
    {
        // Removes callbacks still waiting, which would otherwise light stars or release the
        // buttons during the next opening.
        ResetReveal();
        base.Closed();
    }

    public override void DoDestroy()
    {
        _threeStarADProxy?.ClearAll();
        _nomalAdProxy?.ClearAll();
        (_threeStarADProxy, _nomalAdProxy) = (null, null);
        base.DoDestroy();
    }

    public override void UpdateLanguage()
    {
        MV.skip_text.Text = KTools.GetLanguageText(TextKeys.SkipLevel);
        MV.skip02_text.Text = KTools.NumberText(SkipPrice);
        MV.video2s_text.Text = "+" + KTools.NumberText(ResultVideoOffer.PlainReward);
        MV.stage_text.Text = KTools.GetLanguageText(TextKeys.Level);
    }

    /// <summary>
    /// Serves both the archive's change event and Open, which calls it once by hand to show the
    /// balance before any change.
    /// </summary>
    private void OnUpdateCoins(int coins) => MV.diamond_text.Text = KTools.NumberText(coins);

    private void ShowTitle(bool isWon)
    {
        MV.title_text.Text = KTools.GetLanguageText(isWon ? TextKeys.LevelWon : TextKeys.LevelLost);
        MV.title_image.Sprite = isWon ? _succeedSP : _failedSp;
        MV.rayround_recttransform.Node.Active = isWon;
        MV.stars_transform.Node.Active = isWon;
        // Set from the recorded place and not from the current one, so two losses in a row give a
        // rise of 168 and not 336, and a win puts the group back.
        MV.level_transform.AnchoredPosition = _levelPlace + (isWon ? Vector2.Zero : new Vector2(0, LostLevelRise));
    }

    private void Deal2ShowRewardPass()
    {
        _threeStarADProxy?.Renew();
        Traces.VideoButtonShown(VideoButton.ThreeStars);
        ShowOnly(MV.type3s_recttransform);
    }

    private void Deal2ShowNotNotRewardPass()
    {
        _nomalAdProxy?.Renew();
        Traces.VideoButtonShown(VideoButton.ResultShown);
        ShowOnly(MV.type2s_recttransform);
    }

    private void Deal2ShowPassFailed() => ShowOnly(MV.typeskip_recttransform);

    /// <summary>
    /// Switches the other groups off as well, because the panel is reused and the last result may
    /// have left a different one active.
    /// </summary>
    private void ShowOnly(LayoutRect shown)
    {
        foreach (
            var group in (LayoutRect[])[MV.type3s_recttransform, MV.type2s_recttransform, MV.typeskip_recttransform]
        )
            group.Node.Active = group == shown;
    }
}
