/*
 * Registers the game's panels at start-up and, on each update, passes a press of the back key to
 * the top panel. Initialize adds the panels and then collects the loading panels that the search
 * for the top one is given to ignore. DoUpdate lets one press through and holds back further ones
 * until the key is released or the reset time has run out.
 */
using Plinkora.Screens.Level;

namespace Plinkora.Screens.Common;

/// <summary>The game's UI module: registers the game's panels, and hands the back key to the top one.</summary>
public sealed class MUIModule : KUIModule
{
    /// <summary>Seconds after which the back key acts again even if its release was never seen.</summary>
    private const float BackKeyResetTime = 2;

    private readonly List<KPanel> _ignoreList = [];
    private bool _isPressed;
    private float _resetTime;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var panel in CreatePanels())
            AddLogic(panel, replaceParent: true);
        // Has to follow the loop, so that loading panels among those just added are on the list
        // too.
        _ignoreList.AddRange(allLogicList.OfType<KBaseLoadingPanel>());
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (_isPressed)
        {
            // Unscaled time keeps this running when the game's time scale is zero. With frames of
            // 0.5 seconds, the 2 seconds reach 0 on the fourth update after the press, which frees
            // the key.
            _resetTime -= Clock.UnscaledDelta;
            _isPressed = _resetTime > 0 && !BackKey.WentUp;
        }
        // A press that finds no fully opened MPanel on top is dropped without setting _isPressed,
        // so the next press is not held back.
        if (_isPressed || !BackKey.WentDown || GetTopPanel(_ignoreList) is not MPanel { isOpened: true } top)
            return;
        top.OnPressBack();
        _isPressed = true;
        _resetTime = BackKeyResetTime;
    }

    private static IEnumerable<KPanel> CreatePanels()
    {
        yield return new MFirstLoadingPanel();
        yield return new MHomePanel();
        yield return new MGamePanel();
        yield return new MPausePanel();
        yield return new MRevivePanel();
        yield return new MOverPanel();
        yield return new MRatePanel();
        yield return new MShopPanel();
        yield return new MChallengePanel();
        yield return new MCommonTipsPanel();
        yield return new MAdwardPanel();
        yield return new MDailyPanel();
        yield return new MPropTipsPanel();
        yield return new MPlayerPanel();
        yield return new MTaskPanel();
        yield return new MContrastPanel();
        yield return new MWaitingPanel();
        yield return new MConfirmPanel();
        yield return new MGetStaffPanel();
        yield return new MErrorTipPanel();
        yield return new MVipDailyPanel();
        yield return new MGameStartPanel();
        yield return new MDataErrorPanel();
        yield return new MVideoPopPanel();
        yield return new MSetPanel();
        yield return new MFreeGiftPanel();
    }
}
