/*
 * Checks the panel shown at the end of a level: the reveal of stars, the payment for three stars,
 * and where each of its buttons leads. Tests reach it by winning with a given number of stars or
 * by giving up, and most then press a button through Leave, which returns the events that
 * followed. StarsShown and GroupsShown read the panel's state from what is active on it. Several
 * tests tap in the moment between two screens, where a stray tap could spend diamonds or open
 * something over the next level.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Services;
using Plinkora.Tables;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Screens.Level;

public sealed class ResultTests : EndingTest
{
    /// <summary>
    /// Each moment is written as the stars shown, + or - for whether the buttons accept clicks, and
    /// ! once yanhua_transform is active. So "2-" means two stars with the buttons still waiting.
    /// </summary>
    [Theory]
    [InlineData(1, "1+ 1+ 1+ 1+")]
    [InlineData(2, "1- 2+ 2+ 2+")]
    [InlineData(3, "1- 2- 3+ 3+!")]
    public void Stars_come_one_by_one_and_the_buttons_wait_for_the_last(int stars, string expected)
    {
        var result = Game.WinWithStars(1, stars);
        // Samples fall at 0.2, 0.6, 1.0 and 1.4 seconds, a rhythm that catches one more star each
        // time until the last.
        Game.StepSeconds(0.2);

        List<string> moments = [];
        for (var i = 0; i < 4; i++)
        {
            var buttons = result.home_button.AcceptsClicks ? "+" : "-";
            moments.Add($"{StarsShown(result)}{buttons}{(result.yanhua_transform.Node.Active ? "!" : "")}");
            Game.StepSeconds(0.4);
        }

        Assert.Equal(expected, string.Join(' ', moments));
    }

    [Fact]
    public void Only_the_first_three_stars_of_a_level_pay()
    {
        // The prize is 5 diamonds. The same total is expected after the second win, which shows
        // that it is paid once.
        var paid = Archive.GetCurrency() + 5;

        var result = Game.WinWithStars(1, stars: 3);
        Assert.Equal((paid, $"{paid}"), (Archive.GetCurrency(), result.diamond_text.Text));
        Assert.Equal([result.type3s_recttransform], GroupsShown(result));
        Assert.Contains("T0R I=3 E=1 R=1 S=1", Game.Events);
        Assert.Equal(
            [
                $"T0G U={Archive.GetOstrelID()} M=0 G=1 E=2 I=gem C=5 A={paid} O=0",
                "resource source Diamond 5 Star3 Star3",
            ],
            Game.Events[^2..]
        );
        // Closes the reward, so that the check at the end can tell whether the second win opened
        // another.
        Game.Tap(Game.WaitFor<MGetStaffPanel, MGetStaffPanelView>().touch_button);

        Game.WinWithStars(1, stars: 3);
        Game.StepSeconds(2);
        // The second win shows the group without the three-star layout, although it earned three
        // stars as well. The view is the one from the first win.
        Assert.Equal([result.type2s_recttransform], GroupsShown(result));
        Assert.Equal((paid, false), (Archive.GetCurrency(), Game.IsOpen<MGetStaffPanel>()));
    }

    [Fact]
    public void Next_starts_the_following_level_and_ends_the_reveal()
    {
        var result = Game.WinWithStars(1, stars: 3);
        // Presses next as soon as it accepts clicks, which is before the reveal has run to its
        // end.
        Game.StepUntil(() => result.next3s_button.AcceptsClicks);

        Assert.Equal("design Start:Next", Leave(result.next3s_button)[0]);
        // Gives anything left of the reveal time to show itself, so the check below would catch a
        // late star or reward over the next level.
        Game.StepSeconds(1);

        Game.PassPreLevel();
        AssertWaitsForShot(level: 2);
        Assert.Equal(
            (0, false, false),
            (StarsShown(result), result.yanhua_transform.Node.Active, Game.IsOpen<MGetStaffPanel>())
        );
    }

    /// <summary>
    /// There is no level after the last, so next has nowhere to go and behaves like home, with the
    /// last level laid out again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_last_level_home_and_next_both_lead_home_with_that_level_ready(bool next)
    {
        var last = MM.MDataAssetModule().levelInfoDataList.Count;
        var result = Game.WinWithStars(last, stars: 1);

        Leave(next ? result.next2s_button : result.home_button);

        Assert.Equal((true, false), (Game.IsOpen<MHomePanel>(), Game.IsOpen<MGamePanel>()));
        AssertWaitsForShot(last);
    }

    [Fact]
    public void Losing_an_older_level_offers_no_skip_and_home_starts_the_newest()
    {
        // Makes level 3 an old one. Skipping would gain nothing there, so the plain group is
        // shown, and home prepares level 7 instead of the lost level.
        Archive.UnlockedStageCount = 7;
        var result = Game.GiveUpLevel(3);
        Assert.Equal([result.type2s_recttransform], GroupsShown(result));
        Assert.Equal(("FAILED", "3", 0), (result.title_text.Text, result.sortindex_text.Text, StarsShown(result)));

        Leave(result.home_button);

        Assert.True(Game.IsOpen<MHomePanel>());
        AssertWaitsForShot(level: 7);
    }

    [Fact]
    public void A_double_click_on_home_buys_no_booster_for_the_level_that_has_ended()
    {
        var result = Game.GiveUpLevel(3);
        Game.StepSeconds(2);
        // Enough diamonds to pay for something, without which an accidental purchase could not
        // show.
        Archive.AddCurrency(1000);
        var diamonds = Archive.GetCurrency();

        Game.Tap(result.home_button);
        // The second click lands slightly off the first, before the result has gone, and could
        // reach a booster button beneath it.
        Game.Tap(PointerRouter.ScreenPositionOf(result.home_button) + new Vector2(-30, 20));
        Game.WaitFor<MHomePanel>();

        Assert.Equal((diamonds, 3), (Archive.GetCurrency(), Archive.UnlockedStageCount));
    }

    [Fact]
    public void Replay_starts_the_lost_level_once_with_its_revive_back()
    {
        var result = Game.GiveUpLevel(3);
        // Level 3 is the newest one here, so this loss does offer the skip.
        Assert.Equal([result.typeskip_recttransform], GroupsShown(result));

        var events = Leave(result.replaysk_button);

        Assert.Equal("design Start:Replay", events[0]);
        // The start must be reported once. A second line would mean that the level had been
        // started twice.
        Assert.Single(events, "progression start level 3");
        Game.PassPreLevel();
        AssertWaitsForShot(level: 3);
        Assert.True(Grid.isCanRevive);
    }

    /// <summary>
    /// The delays cover taps during the change of screens as well as long after the result has
    /// settled.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.7)]
    [InlineData(1.5)]
    [InlineData(4)]
    public void Taps_where_the_revive_buttons_stood_spend_nothing_after_it_gave_up_by_itself(double late)
    {
        var revive = Game.ReachFailLine(3);
        Archive.AddCurrency(1000);
        var diamonds = Archive.GetCurrency();
        Rect[] stood =
        [
            PointerRouter.ScreenRectOf(revive.continue_button),
            PointerRouter.ScreenRectOf(revive.cancel_button),
        ];

        Game.StepSeconds(MRevivePanel.TIME);
        var result = Game.WaitFor<MOverPanel, MOverPanelView>();
        // The skip costs diamonds, so it must not stand where the player was about to tap.
        Assert.DoesNotContain(stood, place => place.Overlaps(PointerRouter.ScreenRectOf(result.skip_button)));

        Game.StepSeconds(late);
        foreach (var place in stood)
        foreach (var point in (Vector2[])[place.Center, place.Min + Vector2.One, place.Max - Vector2.One])
        {
            Game.Tap(point);
            Game.Step(3);
        }
        Game.StepSeconds(1);
        Assert.Equal((diamonds, 3), (Archive.GetCurrency(), Archive.UnlockedStageCount));
    }

    [Fact]
    public void Skipping_costs_400_diamonds_and_not_one_less()
    {
        var result = Game.GiveUpLevel(3);
        // Brings the balance to exactly 399, whatever it was before.
        Archive.AddCurrency(399 - Archive.GetCurrency());

        Game.Tap(result.skip_button);
        var tip = Game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>();
        Assert.Equal(KTools.GetLanguageText(TextKeys.NotEnoughDiamonds), tip.content_text.Text);
        Assert.Equal((399, 3), (Archive.GetCurrency(), Archive.UnlockedStageCount));
        Leave(tip.close_button);

        // One more diamond makes 400. The skip then leaves 0 and unlocks level 4.
        Archive.AddCurrency(1);
        Assert.Equal(
            [
                $"T0G U={Archive.GetOstrelID()} M=0 G=3 E=8 I=gem C=400 A=0 O=1",
                "resource sink Diamond 400 Skip Skip",
                "design Start:Skip",
            ],
            Leave(result.skip_button)[..3]
        );
        Assert.Equal((0, 4), (Archive.GetCurrency(), Archive.UnlockedStageCount));
        Game.PassPreLevel();
        AssertWaitsForShot(level: 4);
    }

    [Fact]
    public void Tasks_shop_and_gifts_open_over_the_result_and_lead_back_to_it()
    {
        var result = Game.WinWithStars(1, stars: 1);
        Assert.False(result.gredp_image.Node.Active);
        // This call is enough to light the red dot on the open result, which goes out again when
        // the gifts are opened below.
        VideoOffer.CountTowardFreeGifts();
        Assert.True(result.gredp_image.Node.Active);

        Game.Tap(result.task_button);
        Leave(Game.WaitFor<MTaskPanel, MTaskPanelView>().back_button);
        Assert.Contains("design Shop:Finish", Leave(result.shop_button));
        Leave(Game.WaitFor<MShopPanel, MShopPanelView>().back_button);
        Game.Tap(result.giftbox_button);
        Assert.False(result.gredp_image.Node.Active);
        Leave(Game.WaitFor<MFreeGiftPanel, MFreeGiftPanelView>().close_button);

        Leave(result.next2s_button);
        Game.PassPreLevel();
        AssertWaitsForShot(level: 2);
    }

    [Theory]
    [InlineData("gifts", false)]
    [InlineData("shop", false)]
    [InlineData("tasks", true)]
    public void A_screen_asked_for_in_the_moment_of_leaving_the_result_never_comes_up_over_the_next_level(
        string asked,
        bool isLost
    )
    {
        // As on a slow disk, where a screen comes up a moment after its button.
        using var game = HeadlessGame.LaunchBare(new HeadlessOptions { LoadFrames = 9 });
        var result = isLost ? game.GiveUpLevel(1) : game.WinWithStars(1, stars: 1);
        var (button, panel) = asked switch
        {
            "gifts" => (result.giftbox_button, (KPanel)game.Panel<MFreeGiftPanel>()),
            "shop" => (result.shop_button, game.Panel<MShopPanel>()),
            _ => (result.task_button, game.Panel<MTaskPanel>()),
        };

        // The screen is asked for but still loading when the next tap leaves the result, so the
        // request has to be dropped along with it.
        game.Tap(button);
        game.Tap(isLost ? result.replaysk_button : result.next2s_button);
        game.PassPreLevel();
        game.Shoot(90);
        game.StepSeconds(0.5);

        // Looks for a request that is still pending as well as for a screen already up. The shot
        // and the clock show that play was neither blocked nor frozen.
        Assert.False(K.UIModule().IsPanelWillOpened(panel));
        Assert.Equal((true, 1), (game.Field.ballMgr.IsShotUnderWay, Clock.Scale));
        Assert.IsType<MGamePanel>(K.UIModule().GetTopPanel());
    }

    private static int StarsShown(MOverPanelView result) =>
        new[] { result.star1_image, result.star2_image, result.star3_image }.Count(star => star.Node.Active);

    /// <summary>
    /// Yields the active groups in a fixed order. The tests compare with a list of one, so two
    /// groups shown at once would fail too.
    /// </summary>
    private static IEnumerable<LayoutRect> GroupsShown(MOverPanelView result) =>
        new[] { result.type3s_recttransform, result.type2s_recttransform, result.typeskip_recttransform }.Where(group =>
            group.Node.Active
        );
}
