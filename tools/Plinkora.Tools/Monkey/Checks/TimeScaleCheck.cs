using Plinkora.Playfield;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Monkey.Checks;

/// <summary>Play stands still under the screens that freeze it and nowhere else, and is fast only during a shot.</summary>
internal sealed class TimeScaleCheck
{
    /// <summary>A panel that closes hands over to what follows it a frame or two later.</summary>
    private const int GraceFrames = 3;

    private int _wrongFrames;

    private static bool IsShooting => GamingScene.Current is { blockMgr: not null, ballMgr.IsShotUnderWay: true };

    private static bool ShowsFreezer =>
        Sight.Shows<MPausePanel>()
        || Sight.Shows<MShopPanel>()
        || Sight.Shows<MPropTipsPanel>()
        || Sight.Shows<MFreeGiftPanel>();

    // The shop and the free gifts freeze play only when the heads-up display opened them; a shot that a press on the
    // closing display began goes on under the home screen, and their visits from there leave it running.
    private static bool MustStandStill =>
        IsUp<MPausePanel>()
        || (
            IsShooting && IsUp<MGamePanel>() && (IsUp<MShopPanel>() || IsUp<MPropTipsPanel>() || IsUp<MFreeGiftPanel>())
        );

    public void Look()
    {
        var isRight = Clock.Scale switch
        {
            0 => ShowsFreezer,
            1 => !MustStandStill,
            > 1 => IsShooting && !MustStandStill,
            _ => false,
        };
        _wrongFrames = isRight ? 0 : _wrongFrames + 1;
        if (_wrongFrames > GraceFrames)
            throw new Finding(
                $"The time scale is left at {Clock.Scale}, {(IsShooting ? "during" : "outside")} a shot."
            );
    }

    private static bool IsUp<T>()
        where T : KPanel => Sight.Panel<T>() is { isClosed: false, isClosing: false };
}
