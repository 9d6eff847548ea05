/*
 * Checks that buttons on the screens around play are large enough for a finger. Look opens a panel
 * if needed and adds its undersized buttons to a list, which must be empty at the end. A second
 * test shrinks a button on purpose to show that the search does find one.
 */
using Plinkora.Content.Kit;
using Plinkora.Screens.Account;
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tests.Services;
using Plinkora.Tools.Screens;

namespace Plinkora.Tests.Screens.Meta;

public sealed class TouchTargetTests : ServiceTest
{
    /// <summary>
    /// Collected over all the screens, so that one failure names every small button together with
    /// its panel.
    /// </summary>
    private readonly List<string> _small = [];

    [Fact]
    public void Every_button_around_play_is_as_large_as_a_fingertip()
    {
        Game.FinishLaunch();
        MM.Archive().MFGWatchedTrack = 15;
        MM.Archive().SetMFGReceivedTrack(0, 1);
        Look<MHomePanel>();
        Look<MChallengePanel>();
        Look<MShopPanel>();
        // The shop is looked at twice because its skins are hidden until their tab is chosen.
        Game.Tap(Game.Panel<MShopPanel>().GetView<MShopPanelView>()!.skinshop_button);
        Look<MShopPanel>();
        Look<MTaskPanel>();
        Look<MFreeGiftPanel>();
        Look<MDailyPanel>();
        Look<MSetPanel>();
        Look<MPlayerPanel>();

        Assert.Empty(_small);
    }

    [Fact]
    public void A_button_lower_than_a_fingertip_is_found()
    {
        Game.FinishLaunch();
        var home = Game.WaitFor<MHomePanel, MHomePanelView>();
        // Only the height falls short, so a search that looked at width alone would miss this
        // button.
        home.set_button.Node.Require<LayoutRect>().SizeDelta = new Vector2(Theme.TouchSize, 44);

        var (button, size) = Assert.Single(Photographer.SmallTouchTargets());

        Assert.Equal((home.set_button, new Vector2(Theme.TouchSize, 44)), (button, size));
    }

    private void Look<T>()
        where T : KPanel
    {
        if (!Game.IsOpen<T>())
            Game.Open<T>();
        // Gives a newly opened panel two frames to be laid out before its buttons are measured.
        Game.Step(2);
        _small.AddRange(
            Photographer.SmallTouchTargets().Select(target => $"{typeof(T).Name}: {target.Button.Name} {target.Size}")
        );
    }
}
