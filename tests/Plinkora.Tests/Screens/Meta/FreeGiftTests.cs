/*
 * Tests the path of gifts earned by watching videos: earning, collecting, the daily restart, the
 * layout, and the pause when it is opened during play. The constructor brings the game to a state
 * with a current refresh date, and the tests then open the panel from home or from a level.
 * Progress lives in the archive: some tests raise it by watching videos, others write the watched
 * count directly and let the open panel pick it up. Cells follow the order of the gifts, so an
 * index into them is also a gift's number.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tests.Services;

namespace Plinkora.Tests.Screens.Meta;

public sealed class FreeGiftTests : ServiceTest
{
    /// <summary>
    /// Index of the last gift, the one that holds the day's skin.
    /// </summary>
    private const int BallGift = 8;

    public FreeGiftTests()
    {
        Game.FinishLaunch();
        // Waits until the next refresh lies ahead, because a refresh clears the progress and would
        // wipe what a test writes into the archive.
        Game.StepUntil(() => Archive.MFGLastRefreshDate > Clock.LocalNow);
    }

    private static MArchiveModule Archive => MM.Archive();

    /// <summary>
    /// Looked up anew at each use and waits for the panel, so it must not be read while the panel
    /// is meant to be closed.
    /// </summary>
    private MFreeGiftPanelView View => Game.WaitFor<MFreeGiftPanel, MFreeGiftPanelView>();

    private List<MFreeGiftCompView> Cells => [.. View.Node.GetAllBelow<MFreeGiftCompView>()];

    [Fact]
    public void Videos_earn_gifts_that_are_collected_once()
    {
        OpenFromHome();
        var (diamonds, boosters) = (Archive.GetCurrency(), Archive.GetPropBtnCount(Boosters.HitAll));
        AskForVideo();
        Game.AbandonVideo();
        Game.Dismiss<MCommonTipsPanel>(Game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>().close_button);
        // An abandoned video must not count, so not even the first gift, which needs one video,
        // may be ready.
        Assert.DoesNotContain(Cells, cell => cell.got_button.Node.Active);

        for (var video = 0; video < 2; video++)
        {
            AskForVideo();
            Game.WatchVideo();
        }
        // Two videos are half of the four that the gift at index 3 needs, and they open just the
        // first two gifts.
        Assert.Equal(("2", "2/4"), (View.adcount_text.Text, Cells[3].progress_text.Text));
        Assert.Equal(0.5f, Cells[3].progress_image.FillAmount);
        Assert.Equal(Cells[..2], Cells.Where(cell => cell.got_button.Node.Active));

        foreach (var cell in Cells[..2])
        {
            Assert.Equal(
                (Color.FromBytes(63, 167, 200), Color.White),
                (cell.got_button.Image!.Color, cell.got_text.Color)
            );
            Game.Tap(cell.got_button);
            Game.DismissReward();
            // The second tap on a collected gift must do nothing. The totals after the loop would
            // show a double payment.
            Game.Tap(cell.got_button);
            Assert.Equal(
                ("Collected", true, Color.FromBytes(33, 93, 113), Color.FromBytes(177, 198, 205)),
                (cell.got_text.Text, cell.got_animation.Node.Active, cell.got_button.Image!.Color, cell.got_text.Color)
            );
        }
        // The two gifts together give 30 diamonds and one booster.
        Assert.Equal((diamonds + 30, boosters + 1), (Archive.GetCurrency(), Archive.GetPropBtnCount(Boosters.HitAll)));
        Assert.Contains(Game.Events, line => line.EndsWith($"E=11 I=gem C=30 A={diamonds + 30} O=0"));
        Assert.Contains(Game.Events, line => line.EndsWith($"E=6 I=10004 C=1 A={boosters + 1} O=0"));
    }

    [Fact]
    public void The_last_gift_unlocks_the_days_skin_without_putting_it_in_use()
    {
        OpenFromHome();
        var (skin, inUse) = (Archive.MFGBalls[0], Archive.PrecentBallKey);
        Assert.False(Archive.IsUnlockedBall(skin));

        CollectBallGift();

        Game.WaitFor<MAdwardPanel>();
        Assert.Equal((true, inUse), (Archive.IsUnlockedBall(skin), Archive.PrecentBallKey));
    }

    /// <summary>
    /// An owned skin still shows BALL on its tile, while a day without a skin, written as 0, shows
    /// X200 from the start. Both pay 200 diamonds.
    /// </summary>
    [Theory]
    [InlineData(true, "BALL")]
    [InlineData(false, "X200")]
    public void A_skin_that_cannot_be_given_becomes_diamonds(bool isOwnedByNow, string face)
    {
        // Has to happen before the panel opens, so that the tile is drawn from the changed
        // archive.
        if (isOwnedByNow)
            Archive.Try2UnlockBall(Archive.MFGBalls[0]);
        else
            Archive.MFGBalls = [0];
        OpenFromHome();
        var diamonds = Archive.GetCurrency();

        CollectBallGift();

        Assert.Equal((face, diamonds + 200), (Cells[BallGift].core_text.Text, Archive.GetCurrency()));
    }

    [Fact]
    public void The_countdown_runs_to_midnight_when_the_path_starts_afresh()
    {
        // Midnight is 5:03:09.5 away. The half second is dropped from the display and leaves room
        // for the frames that opening the panel takes.
        Game.WallClock.Now = new DateTimeOffset(2026, 3, 10, 18, 56, 50, 500, TimeSpan.Zero);
        OpenFromHome();
        Assert.Equal("05:03:09", View.time_text.Text);
        // Collecting the first gift beforehand gives the new day both a watched video and a tick
        // to clear.
        Archive.MFGWatchedTrack = 1;
        Game.Tap(Cells[0].got_button);
        Game.DismissReward();

        // The clock passes midnight to about 00:56:51, which leaves some 23:03 hours. The seconds
        // depend on the frames stepped, so just the start of the text is compared.
        Game.WallClock.Now += TimeSpan.FromHours(6);
        Game.StepSeconds(1);

        Assert.Equal(("0", "0/1"), (View.adcount_text.Text, Cells[0].progress_text.Text));
        Assert.False(Cells[0].got_button.Node.Active || Cells[0].got_animation.Node.Active);
        Assert.StartsWith("23:03:", View.time_text.Text);
    }

    [Fact]
    public void Every_arrow_points_at_the_next_gift()
    {
        OpenFromHome();

        foreach (var (cell, next) in Cells.Zip(Cells.Skip(1)))
        {
            // The arrow must turn towards the next cell, where a dot product of 1 means the same
            // direction and a rotation of 0 points right. It must also sit on that side of its own
            // cell.
            var way = Vector2.Normalize(next.Node.LocalPosition - cell.Node.LocalPosition);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(cell.arrow_image.Node.LocalRotation));
            Assert.Equal(1, Vector2.Dot(way, new Vector2(cos, sin)), 0.001);
            Assert.Equal(way, Vector2.Normalize(cell.arrow_image.Layout.AnchoredPosition));
        }
        Assert.False(Cells[BallGift].arrow_image.Node.Active);
    }

    [Fact]
    public void Each_gift_keeps_its_tile_button_progress_amount_and_tick_apart()
    {
        OpenFromHome();
        // Marks the first gift as collected so that its tick is laid out as well.
        Archive.SetMFGReceivedTrack(0, 1);
        // With 1 video watched most gifts show a progress bar; 15 are enough for the last gift, so
        // buttons take the bars' place.
        foreach (var watched in new[] { 1, 15 })
        {
            Archive.MFGWatchedTrack = watched;
            Game.StepSeconds(0.5);
            foreach (var cell in Cells)
            {
                var tile = PointerRouter.ScreenRectOf(cell.bg_image);
                // Button and progress bar take turns under the tile, so the gap is measured to
                // whichever is showing.
                var below = cell.got_button.Node.Active
                    ? PointerRouter.ScreenRectOf(cell.got_button.Image!)
                    : PointerRouter.ScreenRectOf(cell.progress_image.Node.Parent!.Require<LayoutRect>());
                var amount = PointerRouter.ScreenRectOf(cell.core_text).Center;
                // Half the size of the drawn amount. Its height is taken as 0.72 of the font size,
                // as the text's own rectangle may be larger than its glyphs.
                var ink = new Vector2(cell.core_text.PreferredSize.X, cell.core_text.ShownFontSize * 0.72f) / 2;
                var place = $"gift {cell.Node.Name} with {watched} watched";
                Assert.True(tile.Min.Y - below.Max.Y >= 4, $"{place}: {below} under {tile}");
                Assert.True(amount.Y - ink.Y - tile.Min.Y >= 8, place);
                if (cell.got_animation.Node.Active)
                {
                    var tick = cell.got_animation.Node.GetAllBelow<Image>().Single(image => image.Node.Name == "tick");
                    Assert.True(PointerRouter.ScreenRectOf(tick).Min.Y - (amount.Y + ink.Y) >= 4, place);
                }
            }
        }
    }

    /// <summary>
    /// A running speed of 4 comes back as it was, but a game already standing at 0 resumes at 1 and
    /// does not stay frozen.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, 1)]
    public void Opened_during_play_it_freezes_the_game_until_it_closes(float before, float after)
    {
        var hud = Game.EnterLevel(1);
        Clock.Scale = before;

        Game.Tap(hud.giftbox_button);
        var close = View.close_button;
        Assert.Equal(0, Clock.Scale);
        Game.Dismiss<MFreeGiftPanel>(close);

        Assert.Equal(after, Clock.Scale);
    }

    private void OpenFromHome()
    {
        Game.Tap(Game.WaitFor<MHomePanel, MHomePanelView>().giftbox_button);
        Game.WaitFor<MFreeGiftPanel>();
    }

    /// <summary>
    /// Stops once the video has been agreed to; the caller goes on with WatchVideo or AbandonVideo.
    /// </summary>
    private void AskForVideo()
    {
        Game.Tap(View.continue_button);
        Game.AgreeToVideo();
    }

    private void CollectBallGift()
    {
        // Writes the count that opens the last gift instead of playing 15 videos.
        Archive.MFGWatchedTrack = 15;
        Game.Tap(Cells[BallGift].got_button);
    }
}
