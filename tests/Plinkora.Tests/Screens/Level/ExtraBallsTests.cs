/*
 * Drives the level preview's offer of extra balls for a watched video, from the question over the
 * reward to the shots that follow. The constructor swaps level 2 for a layout whose 999 block
 * outlasts the shots fired here, so ball counts can be read over several turns. Answer takes a
 * test through the question, DismissNotice through the message after a failed video, and
 * BallsOfNextShot plays a whole turn to count what was fired. Further tests sample the strip of
 * counts frame by frame and draw from the two count strategies directly.
 */
using System.Globalization;
using Plinkora.Playfield;
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Services;

namespace Plinkora.Tests.Screens.Level;

public sealed class ExtraBallsTests : EndingTest
{
    /// <summary>
    /// The balls level 2 gives without a reward. A shot of more than this proves that the bonus was
    /// paid.
    /// </summary>
    private const int OwnBalls = 3;

    public ExtraBallsTests() =>
        Game.ReplaceLevel(
            2,
            "999 . . . . . . . ." + string.Concat(Enumerable.Repeat("\n. . . . . . . . .", 6)),
            OwnBalls
        );

    /// <summary>
    /// Follows one bonus through its whole life: shown on the preview, reported in the events,
    /// fired in successive shots, kept after a step back and lost on a restart.
    /// </summary>
    [Fact]
    public void A_watched_video_adds_the_balls_it_shows_to_every_shot_of_that_attempt()
    {
        var view = Game.PreviewLevel(2);
        var events = EventsOf(() =>
        {
            // Agreeing leaves the video running, so WatchVideo has to follow at once for the
            // reward to be paid.
            Answer(view, agree: true);
            Game.WatchVideo();
        });

        // The count is drawn at random, so the test takes it from the label. int.Parse accepts the
        // leading sign, while shown[1..] cuts it off for the event: "+15" gives 15 here and
        // startadd_15 below.
        var shown = view.addedball_text.Text;
        var extra = int.Parse(shown, CultureInfo.InvariantCulture);
        var reward = Game.WaitFor<MGetStaffPanel, MGetStaffPanelView>();
        Assert.Equal(shown, Assert.Single(reward.Node.GetAllBelow<MStaffCompView>()).staffderc_text.Text);
        Assert.Equal((1, 0), (Archive.MThumbnailAdCount, Archive.MFGWatchedTrack));
        Assert.Equal((false, true), (view.addball_button.Node.Active, view.addedball_image.Node.Active));
        // The same item is reported twice, first with A=1 O=0 and then with A=0 O=1, and the order
        // matters to the comparison. Lines starting with T02 are left out of it.
        var traced = $"T0H U={Archive.GetOstrelID()} M=0 G=2 E=4 I=startadd_{shown[1..]} C=1";
        Assert.Equal(
            ["T0O I=6 R=1 S=1", "design Video:StartADD", $"{traced} A=1 O=0", $"{traced} A=0 O=1"],
            events.Where(line => !line.StartsWith("T02", StringComparison.Ordinal))
        );

        Game.StepSeconds(1);
        Game.Tap(reward.touch_button);
        Game.WaitUntilClosed<MGetStaffPanel>();
        Game.PassPreLevel();
        // Each call fires and finishes a turn of its own, so the pair covers two successive shots
        // and shows that the bonus is not used up by the first.
        Assert.Equal((OwnBalls + extra, OwnBalls + extra), (BallsOfNextShot(), BallsOfNextShot()));

        // Taking back a shot must not take back the bonus, because it belongs to the attempt and
        // not to the turn.
        Game.Shoot(90);
        Game.Field.Back2LastStep();
        Assert.Equal(OwnBalls + extra, BallsOfNextShot());

        // A restart is a new attempt, so the count falls back to the level's own three balls.
        Game.Field.RestartFrom(LevelOrigin.Pause);
        Game.PassPreLevel();
        Assert.Equal(OwnBalls, BallsOfNextShot());
    }

    /// <summary>
    /// Runs the three failures in a row on one preview, which also shows that none of them uses the
    /// offer up for the next.
    /// </summary>
    [Fact]
    public void A_declined_abandoned_or_missing_video_pays_nothing_and_leaves_the_offer()
    {
        var view = Game.PreviewLevel(2);
        Assert.Empty(EventsOf(() => Answer(view, agree: false)));

        Answer(view, agree: true);
        Game.AbandonVideo();
        DismissNotice(TextKeys.VideoGaveNoReward);

        // The question still opens without a video. The lack of one comes out on agreeing, with
        // R=0 in the event and a different notice from the abandoned case.
        Adverts.HasVideo = false;
        Assert.Equal(["T0O I=6 R=0 S=1"], EventsOf(() => Answer(view, agree: true)));
        DismissNotice(TextKeys.NoVideoReady);

        Assert.Equal((true, true), (view.addball_button.Node.Active, view.addball_button.Interactable));
        Game.PassPreLevel();
        Assert.Equal((0, OwnBalls), (Archive.MThumbnailAdCount, BallsOfNextShot()));
    }

    /// <summary>
    /// With a video at hand, a count of 4 still gets the offer and 5 does not. At 5 no T0R line is
    /// written, which the null stands for, while a missing video does write one, with zeros.
    /// </summary>
    [Theory]
    [InlineData(true, 4, true, "T0R I=6 E=1 R=1 S=1")]
    [InlineData(false, 4, false, "T0R I=6 E=0 R=0 S=0")]
    [InlineData(true, 5, false, null)]
    public void The_offer_needs_a_video_and_the_placement_s_leave(bool hasVideo, int today, bool offers, string? trace)
    {
        (Adverts.HasVideo, Archive.MThumbnailAdCount) = (hasVideo, today);

        var view = Game.PreviewLevel(2);

        // The two play buttons exclude each other: play2_button goes with the offer and
        // play_button stands in when there is none.
        Assert.Equal(
            (offers, offers, !offers),
            (view.addball_button.Node.Active, view.play2_button.Node.Active, view.play_button.Node.Active)
        );
        // SingleOrDefault gives null for no line and throws on a second, so this also catches an
        // offer that is reported twice.
        Assert.Equal(trace, Game.Events.SingleOrDefault(line => line.StartsWith("T0R I=6", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The scale of 0 checks that the strip runs on time that frozen play does not stop.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_strip_rests_on_each_count_in_turn_even_when_reopened_during_a_rest_or_over_frozen_play(float scale)
    {
        var view = Game.PreviewLevel(2);
        // Closes the preview while a number is at rest, so that a strip which kept its old state
        // on reopening would show up as a wrong count or a wrong moment below.
        Game.StepSeconds(1.1);
        Game.PassPreLevel();
        Game.Field.RestartFrom(LevelOrigin.Pause);
        Game.WaitFor<MGameStartPanel>();
        Clock.Scale = scale;
        Game.StepSeconds(0.8);

        // Samples fall at 0.8, 2.13, 3.46, 4.79 and 6.12 seconds after reopening. There are four
        // counts, so the fifth sample checks that the strip wraps round to 10.
        foreach (var count in (string[])["10", "15", "20", "5", "10"])
        {
            var numbers = view.addnum_recttransform.Node.GetAllBelow<Label>();
            // Exactly one label may lie within 0.1 of the centre. A number still moving, or two on
            // top of each other, fails here.
            Assert.Equal(count, Assert.Single(numbers, label => Math.Abs(label.Layout.AnchoredPosition.Y) < 0.1f).Text);
            Game.StepSeconds(1.33);
        }
    }

    [Fact]
    public void The_strip_numbers_fade_toward_the_edges_of_their_window_rather_than_being_cut()
    {
        var view = Game.PreviewLevel(2);
        // Positions are measured from the centre of the strip, so half its height is the distance
        // at which a number reaches the edge.
        var window = view.addnum_recttransform.Size.Y / 2;
        var (resting, atEdge) = (0, 0);
        for (var frame = 0; frame < 90; frame++)
        {
            Game.Step();
            foreach (var number in view.addnum_recttransform.Node.GetAllBelow<Label>())
            {
                var distance = Math.Abs(number.Layout.AnchoredPosition.Y);
                if (distance < 0.1f)
                {
                    resting++;
                    Assert.Equal(1, number.Color.A);
                }
                else if (distance >= window)
                {
                    atEdge++;
                    Assert.InRange(number.Color.A, 0, 0.2f);
                }
            }
        }
        // Without these counters the test would pass even if no number had ever rested or reached
        // the edge in the 90 frames.
        Assert.True(resting > 0 && atEdge > 0);
    }

    [Fact]
    public void The_counts_are_drawn_with_their_odds()
    {
        // Gives the percentage of draws that fall in each band, both ends included. The expected
        // shares add up to 100, so counts outside the bands would show as a shortfall.
        static double[] Shares(IGetAddBallCountStrategy strategy, params (int Least, int Most)[] bands)
        {
            const int draws = 40_000;
            var counts = Enumerable.Range(0, draws).Select(_ => strategy.GetAddBallsCount()).ToList();
            return [.. bands.Select(band => counts.Count(n => n >= band.Least && n <= band.Most) * 100.0 / draws)];
        }
        // For a share of 60% over 40,000 draws the standard deviation is about 0.245 points, so a
        // tolerance of 0.8 is a little over three of them.
        static bool Near(double expected, double actual) => Math.Abs(expected - actual) < 0.8;

        Assert.Equal([60, 30, 10], Shares(new GetAddBallCountAStrategy(), (5, 10), (11, 15), (16, 20)), Near);
        Assert.Equal(
            [40, 25, 25, 10],
            Shares(new GetAddBallCountBStrategy(), (5, 5), (10, 10), (15, 15), (20, 20)),
            Near
        );
    }

    /// <summary>
    /// Waits for the question to close when it was declined or no video is ready. Otherwise the
    /// video is running on return, and the caller must end it with WatchVideo or AbandonVideo.
    /// </summary>
    private void Answer(MGameStartPanelView view, bool agree)
    {
        Game.Tap(view.addball_button);
        var question = Game.WaitFor<MVideoPopPanel, MVideoPopPanelView>();
        Game.Tap(agree ? question.center_button : question.cancel_button);
        if (!agree || !Adverts.HasVideo)
            Game.WaitUntilClosed<MVideoPopPanel>();
    }

    /// <summary>
    /// Checks that a single card with the given text is up, then taps it away, so that the next
    /// step does not meet a notice left over from this one.
    /// </summary>
    private void DismissNotice(int textKey)
    {
        var notice = Game.WaitFor<MErrorTipPanel, MErrorPanelView>();
        Game.StepSeconds(0.5);
        var card = Assert.Single(notice.Node.GetAllBelow<MErrorCompView>());
        Assert.Equal(KTools.GetLanguageText(textKey), card.errordecs_text.Text);
        Game.Tap(notice.touch_button);
        Game.WaitUntilClosed<MErrorTipPanel>();
    }

    /// <summary>The shot is flat, so that its last ball has left long before its first is home.</summary>
    private int BallsOfNextShot()
    {
        // Two seconds after a shot at 12 degrees the balls are out together, which is when they
        // can be counted.
        Game.Shoot(12);
        Game.StepSeconds(2);
        var balls = Game.Field.ballMgr.BallsInPlay.Count();
        // Brings the balls home and ends the turn, so the next call can shoot again. A call
        // therefore moves the level on by one turn.
        Game.Field.Deal2RecycleAllBalls();
        Game.FinishTurn();
        return balls;
    }
}
