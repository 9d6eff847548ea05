/*
 * Drives the video offers on the result screen, from a simulated win through question, video and
 * reward panel to the diamonds, counters, logged events and button state left behind. Answer
 * handles the question and the test itself then decides how the video ends, since the reward panel
 * or tip comes up after that. Game, Archive and Adverts are shared state, so each test reads the
 * balance just before the step whose payment it measures. The last test leaves payments aside and
 * compares pixels of the reward panel.
 */
using MZENLTV;
using Plinkora.Screens.Common;
using Plinkora.Services;
using Plinkora.Tables;

namespace Plinkora.Tests.Screens.Level;

public sealed class ResultVideoTests : EndingTest
{
    [Fact]
    public void The_plain_offer_pays_what_it_shows_once_per_result()
    {
        var result = Game.WinWithStars(1, stars: 1);
        // Read after the win, so whatever the win itself added is already in the balance and the
        // 20 is the video's alone.
        var paid = Archive.GetCurrency() + 20;
        Assert.Equal(Color.FromBytes(124, 109, 203), result.video2s_button.Image!.Color);

        Answer(result.video2s_button, agree: true);
        Game.WatchVideo();
        DismissReward();

        Assert.Equal(
            ("+20", $"{paid}", "free_video"),
            (result.video2s_text.Text, result.diamond_text.Text, Adverts.LastPlacement)
        );
        Assert.Equal((paid, 1, 0), (Archive.GetCurrency(), Archive.MFGWatchedTrack, Archive.OverRwAdCount));
        Assert.Contains($"T0G U={Archive.GetOstrelID()} M=0 G=1 E=10 I=gem C=20 A={paid} O=0", Game.Events);
        Assert.Contains("resource source Diamond 20 Video overfree", Game.Events);
        Assert.Equal(
            (false, Color.FromBytes(120, 120, 120)),
            (result.video2s_button.AcceptsClicks, result.video2s_button.Image!.Color)
        );

        // The same view object serves the second win, so this also shows that a new result makes
        // the greyed button usable again. The balance ends 40 above the starting one.
        Game.WinWithStars(2, stars: 1);
        Answer(result.video2s_button, agree: true);
        Game.WatchVideo();
        Assert.Equal(paid + 20, Archive.GetCurrency());
    }

    /// <summary>
    /// Both rows work out at 5 diamonds per multiplier step: x4 gives 20 with no cloud value, and a
    /// cloud timeNumb of 6 gives 30.
    /// </summary>
    [Theory]
    [InlineData(null, "Reward x4", 20)]
    [InlineData("""{"timeNumb":6}""", "Reward x6", 30)]
    public void The_three_star_offer_multiplies_the_bonus(string? cloud, string label, int reward)
    {
        Adverts.CloudOverrides[MZENLTVCtrl.StarsVideo] = cloud;
        var result = Game.WinWithStars(1, stars: 3);
        // Three stars bring up a reward panel of their own. It has to go before the offer can be
        // tapped, and before the balance is read.
        DismissReward();
        Assert.Equal(Color.FromBytes(124, 109, 203), result.video3s_button.Image!.Color);
        var paid = Archive.GetCurrency() + reward;

        Answer(result.video3s_button, agree: true);
        Game.WatchVideo();
        DismissReward();

        Assert.Equal((label, "stars_video"), (result.video3s_text.Text, Adverts.LastPlacement));
        Assert.Equal((paid, 1, 1), (Archive.GetCurrency(), Archive.MFGWatchedTrack, Archive.OverRwAdCount));
        Assert.Contains($"T0G U={Archive.GetOstrelID()} M=0 G=1 E=7 I=gem C={reward} A={paid} O=0", Game.Events);
        Assert.False(result.video3s_button.AcceptsClicks);
    }

    [Fact]
    public void A_declined_missing_or_abandoned_video_pays_nothing_and_only_the_last_ends_the_offer()
    {
        var button = Game.WinWithStars(1, stars: 1).video2s_button;
        var before = Archive.GetCurrency();
        // Saying no logs nothing and leaves the button usable, which the next Answer relies on.
        Assert.Empty(EventsOf(() => Answer(button, agree: false)));

        Adverts.HasVideo = false;
        // Agreeing with no video ready logs a single event and shows a tip; the offer survives
        // this too, as the third attempt proves.
        Assert.Equal(["T0O I=3 R=0 S=1"], EventsOf(() => Answer(button, agree: true)));
        DismissTip(TextKeys.NoVideoReady);

        Adverts.HasVideo = true;
        Answer(button, agree: true);
        Game.AbandonVideo();
        DismissTip(TextKeys.VideoAbandoned);

        // After an abandoned video the button takes no more clicks yet keeps its purple, unlike
        // the grey (120, 120, 120) of a paid offer.
        Assert.Equal(
            (before, 0, false, Color.FromBytes(124, 109, 203)),
            (Archive.GetCurrency(), Archive.MFGWatchedTrack, button.AcceptsClicks, button.Image!.Color)
        );
    }

    [Fact]
    public void The_rewards_hint_to_tap_stands_on_plain_veil_over_the_button_beneath()
    {
        var result = Game.WinWithStars(1, stars: 1);
        Answer(result.video2s_button, agree: true);
        Game.WatchVideo();
        var reward = Game.WaitFor<MGetStaffPanel, MGetStaffPanelView>();
        Game.StepSeconds(1.5);

        var hint = reward
            .Node.GetAllBelow<Label>()
            .Single(label => label.Text == KTools.GetLanguageText(TextKeys.TapToContinue));
        var around = PointerRouter.ScreenRectOf(hint).Center;
        // A box of 440 by 104 centred on the hint. It must overlap the next button underneath, or
        // the colour check below would prove nothing about what shows through.
        var area = Rect.Between(around - new Vector2(220, 52), around + new Vector2(220, 52));
        Assert.True(area.Overlaps(PointerRouter.ScreenRectOf(result.next2s_button)));

        // Around its words, which breathe and reach below their line, a button's size of the screen shows one
        // colour, but for the faint ends of the prize's rays: nothing beneath shows through.
        var words = hint.PreferredSize * new Vector2(1.1f, 1.4f) / 2;
        var picture = Game.TakePicture();
        // Each shade is a sum of three channels, so it runs from 0 to 3. Starting at the opposite
        // ends lets the first sample set both; with no samples the difference would be -3 and the
        // final check would fail.
        var (lightest, darkest) = (0f, 3f);
        for (var x = (int)area.Min.X; x < area.Max.X; x += 2)
        for (var y = (int)area.Min.Y; y < area.Max.Y; y += 2)
        {
            if (Math.Abs(x - around.X) < words.X && Math.Abs(y - around.Y) < words.Y)
                continue;
            // Screen positions count upwards from the bottom and picture rows downwards from the
            // top, hence the flip.
            var shade = picture[x, (int)Display.Height - 1 - y];
            (lightest, darkest) = (
                Math.Max(lightest, shade.R + shade.G + shade.B),
                Math.Min(darkest, shade.R + shade.G + shade.B)
            );
        }
        // The tolerance covers the sum of the channels, so 12 / 255 is about four colour steps in
        // each.
        Assert.InRange(lightest - darkest, 0, 12 / 255f);
    }

    private void Answer(Button offer, bool agree)
    {
        Game.Tap(offer);
        var question = Game.WaitFor<MVideoPopPanel, MVideoPopPanelView>();
        Leave(agree ? question.center_button : question.cancel_button);
    }

    private void DismissReward() => Leave(Game.WaitFor<MGetStaffPanel, MGetStaffPanelView>().touch_button);

    /// <summary>
    /// Compares the text before closing, so a different tip cannot pass for the expected one.
    /// </summary>
    private void DismissTip(int textKey)
    {
        var tip = Game.WaitFor<MCommonTipsPanel, MCommonTipsPanelView>();
        Assert.Equal(KTools.GetLanguageText(textKey), tip.content_text.Text);
        Leave(tip.close_button);
    }
}
