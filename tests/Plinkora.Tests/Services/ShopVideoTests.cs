/*
 * Tests the free video in the shop, from the tap on its cell through the question and the video to
 * the payment and the cool-down. Open launches the game and stores the cell; PressAndAnswer taps
 * it and answers the question. The tests then compare the cell with the archive, the event log and
 * the last placement asked of the advert service. Cooling down is passed by moving the wall clock,
 * not by waiting.
 */
using MZENLTV;
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Services;

namespace Plinkora.Tests.Services;

public sealed class ShopVideoTests : ServiceTest
{
    /// <summary>
    /// Set by Open and tied to the current run, so it must be fetched again after a restart.
    /// </summary>
    private MVideoAdCompView _cell = null!;

    private static MArchiveModule Archive => MM.Archive();

    [Fact]
    public void A_watched_video_pays_once_and_cools_down()
    {
        Open();
        var before = Archive.GetCurrency();

        var events = EventsOf(() =>
        {
            PressAndAnswer(agree: true);
            Game.WatchVideo();
        });

        // Lines that begin with T02 are left out; the others must appear in exactly this order,
        // with a single payment of 20.
        Assert.Equal(
            [
                "T0O I=1 R=1 S=1",
                "design Video:Shop",
                $"T0G U={Archive.GetOstrelID()} M=0 G=1 E=7 I=gem C=20 A={before + 20} O=0",
                "resource source Diamond 20 Video Shop",
            ],
            events.Where(line => !line.StartsWith("T02", StringComparison.Ordinal))
        );
        Assert.Equal(("free_video", "4", false), (Adverts.LastPlacement, _cell.videocount_text.Text, IsOffered));
        Assert.Equal(Color.FromBytes(120, 120, 120), _cell.watch_button.Image!.Color);
        Game.WaitFor<MGetStaffPanel>();
        // Reaching 00:58 shows that the countdown is running down from a minute.
        Game.StepUntil(() => _cell.adtime_text.Text == "00:58");

        Game.WallClock.Now += TimeSpan.FromMinutes(1);
        // The return of the offer is logged once, although 30 frames pass.
        Assert.Equal(["T0R I=1 E=1 R=1 S=1"], EventsOf(() => Game.Step(30)));
        Assert.Equal((true, before + 20, 1), (IsOffered, Archive.GetCurrency(), Archive.MFGWatchedTrack));
        Assert.Equal(Color.FromBytes(136, 119, 230), _cell.watch_button.Image!.Color);
    }

    [Fact]
    public void An_abandoned_video_costs_nothing_and_leaves_no_handler_to_pay_twice()
    {
        Open();
        var before = Archive.GetCurrency();
        PressAndAnswer(agree: true);
        Game.AbandonVideo();

        DismissTip(TextKeys.VideoAbandoned);
        // The day's count is still 5, since only a video watched to its reward uses one up.
        Assert.Equal((true, before, 5), (IsOffered, Archive.GetCurrency(), Archive.WatchADTimesDaily));

        PressAndAnswer(agree: true);
        Game.WatchVideo();
        // A handler left over from the abandoned video would pay as well and make this 40 instead
        // of 20.
        Assert.Equal(before + 20, Archive.GetCurrency());
    }

    [Fact]
    public void No_video_starts_after_a_refusal_without_one_ready_or_with_the_switch_off()
    {
        Open();
        Assert.Empty(EventsOf(() => PressAndAnswer(agree: false)));

        Adverts.HasVideo = false;
        Assert.Equal(["T0O I=1 R=0 S=1"], EventsOf(() => PressAndAnswer(agree: true)));
        DismissTip(TextKeys.NoVideoReady);

        (Adverts.HasVideo, Adverts.CloudOverrides[MZENLTVCtrl.FreeVideo]) = (true, null);
        // A missing cloud value switches the free video off, so agreeing starts nothing even
        // though a video is ready.
        Assert.Equal(["T0O I=1 R=1 S=2"], EventsOf(() => PressAndAnswer(agree: true)));
        // The placement is still null, which shows that none of the three attempts reached the
        // advert service.
        Assert.Equal((true, null), (IsOffered, Adverts.LastPlacement));
    }

    [Fact]
    public void The_last_video_of_the_day_ends_the_offer_without_a_countdown()
    {
        // Must come before the launch, because the first answer to this switch is kept for the
        // run. With it off, the tap leads straight to the video without a question.
        Adverts.CloudOverrides[MZENLTVCtrl.AdPopUp] = """{"open":0}""";
        Open();
        Archive.WatchADTimesDaily = 1;

        Game.Tap(_cell.watch_button);
        Game.WatchVideo();
        // Two minutes outlast the cool-down of one, so only the daily limit can still hold the
        // offer back.
        Game.WallClock.Now += TimeSpan.FromMinutes(2);
        Game.Step(60);

        Assert.Equal((false, "Tomorrow"), (IsOffered, _cell.adtime_text.Text));
    }

    [Fact]
    public void The_cool_down_outlasts_the_run()
    {
        Game.FinishLaunch();
        // Starts the cool-down as a finished video would, without playing one.
        MM.MAdModule().BonusSuccess();
        RunAgain();
        Open();

        Assert.Equal((false, MAdModule.CoolingDown), (IsOffered, MM.MAdModule().IsFreeVideoReady));
        // Only the tens of seconds are compared, because the restart itself uses up a little of
        // the minute.
        Assert.StartsWith("00:5", _cell.adtime_text.Text);
    }

    /// <summary>
    /// The button and its animated text must agree; either one alone does not count as an offer.
    /// </summary>
    private bool IsOffered => _cell.watch_button.Interactable && _cell.video_text.IsRunning;

    private void Open()
    {
        Game.FinishLaunchBare();
        // Sets up the video's state before the shop opens, so that the cell is drawn from it.
        MM.MAdModule().InitFreeVideoState();
        _cell = Game.Open<MShopPanel>().sceneobject!.GetAllBelow<MVideoAdCompView>().Single();
    }

    private void PressAndAnswer(bool agree)
    {
        Game.Tap(_cell.watch_button);
        var prompt = Game.WaitFor<MVideoPopPanel, MVideoPopPanelView>();
        Game.Tap(agree ? prompt.center_button : prompt.cancel_button);
        Assert.NotNull(MVideoPopPanel.OnPlayChoose);
        // The handler is cleared once the answer has been dealt with. Waiting for that keeps the
        // resulting events inside the caller's EventsOf and ensures that a later check does not
        // come too early.
        Game.StepUntil(() => MVideoPopPanel.OnPlayChoose is null);
    }

    /// <summary>
    /// Checks the wording before closing, so that a tip shown for another reason fails the test.
    /// </summary>
    private void DismissTip(int textKey)
    {
        var tip = Game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>();
        Assert.Equal(KTools.GetLanguageText(textKey), tip.content_text.Text);
        Game.Tap(tip.close_button);
        Game.WaitUntilClosed<MCommonTipsPanel>();
    }
}
