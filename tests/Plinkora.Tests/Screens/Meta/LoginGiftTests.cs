/*
 * Tests the daily greeting at the start of a run: the gift panel with its seven-day cycle, the
 * bonus panel behind it and the video that doubles the gift. Days pass by moving the wall clock
 * and restarting the game on the same data folder, after which the archive shows what was paid.
 * The expected balances start from 200 diamonds and add 200 for a new day, credited without a tap;
 * the day's gift comes on top once it is collected.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tests.Services;

namespace Plinkora.Tests.Screens.Meta;

public sealed class LoginGiftTests : ServiceTest
{
    private static MArchiveModule Archive => MM.Archive();

    [Fact]
    public void Eight_days_in_a_row_bring_the_cycle_the_bonus_and_fresh_tasks()
    {
        // The eighth gift repeats the first because the cycle has seven days. Day one must end on
        // 200 + 200 + 30 = 430 diamonds.
        int[] gifts = [30, 50, 60, 80, 100, 120, 250, 30];
        var diamonds = 200;
        foreach (var (daysBefore, gift) in gifts.Index())
        {
            var daily = Greeting();
            var stars = MM.MTaskModule().GetTask<MAddStarsTask>()!;
            Assert.Equal([0, 0, 0], stars.GetTaskInfo());
            // On the eighth day 7 % 7 gives 0, so the marks of the finished cycle must be gone.
            Assert.Equal(daysBefore % 7, MarkedDays(daily));

            Game.Tap(daily.collect_button);
            Game.DismissReward();
            Assert.Equal(daysBefore % 7 + 1, MarkedDays(daily));
            Game.Dismiss<MDailyPanel>(daily.close_button);
            var bonus = Game.WaitFor<MVipDailyPanel, MVipokPanelView>();
            Assert.Equal(
                ("x 200", "x 1", "x 1"),
                (bonus.item1_text.Text, bonus.item2_text.Text, bonus.item3_text.Text)
            );
            Game.Dismiss<MVipDailyPanel>(bonus.close_button);

            diamonds += 200 + gift;
            Assert.Equal(diamonds, Archive.GetCurrency());
            Assert.Equal(daysBefore + 1, Archive.GetPropBtnCount(Boosters.HitAll));
            Assert.Equal(daysBefore + 1, Archive.GetPropBtnCount(Boosters.ExtraBalls));
            // Fills and claims the star task, so that the check for zeros at the top of the loop
            // proves a reset on the next day.
            stars.AddTaskProcess(3);
            stars.PlayerGotReward();
            ComeBackAfter(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void A_second_start_brings_nothing_and_days_away_cost_no_day_of_the_cycle()
    {
        Game.Tap(Greeting().collect_button);
        var diamonds = Archive.GetCurrency();

        ComeBackAfter(TimeSpan.FromHours(1));
        Game.ReachHome();
        // A greeting would open by itself, so its absence counts only after the home screen has
        // had a second to show one.
        Game.StepSeconds(1);
        Assert.False(Game.IsOpen<MDailyPanel>() || Game.IsOpen<MVipDailyPanel>());
        Game.Tap(Game.WaitFor<MHomePanel, MHomePanelView>().daily_button);
        var daily = Game.WaitFor<MDailyPanel, MDailyPanelView>();
        // The gift is already taken, so this tap must leave the balance as it was.
        Game.Tap(daily.collect_button);
        Assert.Equal((diamonds, "Collected", 1), (Archive.GetCurrency(), daily.collect_text.Text, MarkedDays(daily)));

        ComeBackAfter(TimeSpan.FromDays(3));
        daily = Greeting();
        // The track counts days with a login, not days gone by: three days away move it from 1 to
        // 2, and only the first day is marked.
        Assert.Equal((2, "Collect", 1), (Archive.DailyLoginTrack, daily.collect_text.Text, MarkedDays(daily)));
    }

    [Fact]
    public void A_clock_set_ahead_and_back_again_brings_no_second_day_until_the_day_it_took_has_passed()
    {
        Game.FinishLaunch();
        ComeBackAfter(TimeSpan.FromDays(30));
        Game.FinishLaunch();
        Assert.Equal((2, 600), (Archive.DailyLoginTrack, Archive.GetCurrency()));

        foreach (var back in new[] { -29, 29 })
        {
            // Relative to the first start, the two passes land about 23 hours after it and then
            // two hours short of 30 days. Neither goes beyond the day already taken, so track and
            // balance must stand still.
            ComeBackAfter(TimeSpan.FromDays(back) - TimeSpan.FromHours(1));
            Game.ReachHome();
            Game.StepSeconds(1);
            Assert.False(Game.IsOpen<MDailyPanel>() || Game.IsOpen<MVipDailyPanel>());
            Assert.Equal((2, 600), (Archive.DailyLoginTrack, Archive.GetCurrency()));
        }

        // This lands about 31 days after the first start, past the day that was taken, so a third
        // login counts and 600 becomes 800.
        ComeBackAfter(TimeSpan.FromDays(1));
        Greeting();
        Assert.Equal((3, 800), (Archive.DailyLoginTrack, Archive.GetCurrency()));
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 60)]
    public void The_video_makes_the_day_pay_twice_whichever_button_comes_first(bool collectFirst, int paidByVideo)
    {
        var daily = Greeting();
        Game.StepUntil(() => Archive.MFGLastRefreshDate > Clock.LocalNow);
        if (collectFirst)
        {
            Game.Tap(daily.collect_button);
            Game.DismissReward();
        }

        Game.Tap(daily.double_button);
        Game.AgreeToVideo();
        Game.WatchVideo();
        Game.DismissReward();

        Assert.Equal((460, "doublePrize_video"), (Archive.GetCurrency(), Adverts.LastPlacement));
        Assert.False(daily.collect_button.Interactable || daily.double_button.Interactable);
        // The doubled gift is booked as two payments of 30, from 400 to 430 and then 460, in
        // either order of buttons. Cutting at the last "E=" leaves out the start of the line,
        // which differs between runs.
        Assert.Equal(
            ["E=5 I=gem C=30 A=430 O=0", "E=9 I=gem C=30 A=460 O=0"],
            Game.Events.Where(line => line.Contains(" C=30 ")).Select(line => line[line.LastIndexOf("E=")..])
        );
        // Collecting first leaves 30 for the video to pay; otherwise the video brings both halves,
        // 60, in one entry.
        Assert.Contains($"resource source Diamond {paidByVideo} Login day0", Game.Events);
        Assert.Equal(1, Archive.MFGWatchedTrack);

        Game.Dismiss<MDailyPanel>(daily.close_button);
        Assert.False(Game.Home.dredp_image.Node.Active);
    }

    [Fact]
    public void An_abandoned_video_pays_nothing_and_leaves_the_offer()
    {
        var daily = Greeting();

        Game.Tap(daily.double_button);
        Game.AgreeToVideo();
        Game.AbandonVideo();

        Game.WaitFor<MCommonTipsPanel>();
        // The 400 are the opening 200 and the day's 200; no part of the gift of 30 has been paid.
        Assert.Equal((400, 0, true), (Archive.GetCurrency(), Archive.DailyGiftTrack, daily.double_button.Interactable));
    }

    private static int MarkedDays(MDailyPanelView daily) =>
        daily.Node.GetAllBelow<MDayCompView>().Count(day => day.got_animation.Node.Active);

    /// <summary>
    /// Waits for the panel without opening it, so a test gets past this only if the game greeted
    /// the player by itself.
    /// </summary>
    private MDailyPanelView Greeting()
    {
        Game.ReachHome();
        return Game.WaitFor<MDailyPanel, MDailyPanelView>();
    }

    /// <summary>
    /// The clock must move first, because RunAgain starts the new run at the old one's time. A
    /// negative span turns the clock back. Views fetched before the call belong to the ended run
    /// and must be fetched again.
    /// </summary>
    private void ComeBackAfter(TimeSpan time)
    {
        Game.WallClock.Now += time;
        RunAgain();
    }
}
