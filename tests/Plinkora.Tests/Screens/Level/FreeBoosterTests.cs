/*
 * Checks the heads-up display's offer of a free booster for a watched video: its timing, its
 * payment and the weights behind its prize. The offer passes through the states of VideoState as
 * frames go by, and AssertNext pins each change to an exact frame. PressOffer waits for the button
 * to accept a press and brings up the question, which the tests then answer in different ways.
 * Payment is judged by comparing the stocks before and after.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Services;
using static Plinkora.Screens.Level.MGamePanel;

namespace Plinkora.Tests.Screens.Level;

public sealed class FreeBoosterTests : HudTest
{
    /// <summary>
    /// Builds a new array on each read, for six consecutive keys from MakeBombs on. A value kept
    /// from before is thus a snapshot, and the booster with key k sits at index k - MakeBombs.
    /// </summary>
    private static int[] Stocks => [.. Enumerable.Range(Boosters.MakeBombs, 6).Select(Archive.GetPropBtnCount)];

    /// <summary>
    /// Finds the booster by its picture, as the player would. Single throws if no row or several
    /// rows have that picture name.
    /// </summary>
    private int BoosterShown =>
        K.SheetData<PropbtnSheetData>().rows.Single(row => row.picname == Hud.fvp1_image.Sprite!.Name).key;

    /// <summary>
    /// Walks through the whole cycle with the clock at zero, which proves that it counts frames and
    /// not game time.
    /// </summary>
    [Fact]
    public void The_offer_comes_and_goes_by_frames_and_waits_for_a_video()
    {
        Game.StepUntil(() => Panel.videoState == VideoState.ShowedState, maxFrames: 180);
        Assert.Equal(("+1", false), (Hud.fvnum_text.Text, Hud.fvideonot_image.Node.Active));
        Clock.Scale = 0;
        Adverts.HasVideo = false;
        AssertNext(VideoState.IntervalState, after: 1800);
        // With no video ready the interval ends in waiting and not in a new offer. The wait then
        // ends 300 frames after a video turns up.
        AssertNext(VideoState.WaitVideoState, after: 2400);
        Adverts.HasVideo = true;
        AssertNext(VideoState.PreState, after: 300);
        AssertNext(VideoState.ShowedState, after: 180);

        // A new level starts the cycle over, with the text empty and a neutral picture in place of
        // a booster.
        Game.StartLevel(2);
        Assert.Equal(
            (VideoState.PreState, "", "btn_prop_8"),
            (Panel.videoState, Hud.fvnum_text.Text, Hud.fvp1_image.Sprite!.Name)
        );
    }

    /// <summary>
    /// The prize is fixed when the offer is pressed, however long the player thinks about the
    /// question.
    /// </summary>
    [Fact]
    public void A_watched_video_pays_the_booster_shown_once_even_when_the_question_outlasts_the_offer()
    {
        var expected = Stocks;
        var question = PressOffer();
        var shown = BoosterShown;
        expected[shown - Boosters.MakeBombs]++;
        // Lets the offer move on to another booster behind the open question. The text is tested
        // first, so the picture is not looked up while no booster is on offer.
        Game.StepUntil(() => Hud.fvnum_text.Text != "" && BoosterShown != shown, maxFrames: 50_000);

        Game.Tap(question.center_button);
        Game.WatchVideo();

        Game.WaitFor<MGetStaffPanel>();
        Assert.Equal(expected, Stocks);
        Assert.Equal(
            ("prop_video", 1, false),
            (Adverts.LastPlacement, Archive.MFGWatchedTrack, Hud.fvideop_button.Interactable)
        );
        Assert.Contains(Game.Events, line =>
            line.EndsWith($"E=6 I={shown} C=1 A={Archive.GetPropBtnCount(shown)} O=0", StringComparison.Ordinal)
        );
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("abandoned")]
    [InlineData("not ready")]
    public void A_video_that_is_not_watched_pays_nothing_and_leaves_the_offer_up(string outcome)
    {
        var before = Stocks;
        var question = PressOffer();
        // Set after the question has opened, so the video goes missing between the offer and the
        // answer.
        Adverts.HasVideo = outcome != "not ready";
        Game.Tap(outcome == "declined" ? question.cancel_button : question.center_button);
        if (outcome == "abandoned")
            Game.AbandonVideo();
        Game.StepSeconds(1);

        Assert.Equal(before, Stocks);
        Assert.Equal((outcome != "declined", true), (Game.IsOpen<MCommonTipsPanel>(), Hud.fvideop_button.Interactable));
    }

    /// <summary>
    /// Five weights are zero, prop_7 has 7 and prop_5 is not mentioned, which leaves two possible
    /// prizes. The 200 draws make it practically certain that both turn up, and sorting removes the
    /// chance order.
    /// </summary>
    [Fact]
    public void The_cloud_weights_decide_the_prize()
    {
        Adverts.CloudOverrides["prop_video"] =
            """{"prop_1":0,"prop_2":0,"prop_3":0,"prop_4":0,"prop_6":0,"prop_7":7}""";

        var prizes = Enumerable.Range(0, 200).Select(_ => RandomReward()).Distinct().Order();

        Assert.Equal([Boosters.CrashRow, Boosters.Freeze], prizes);
    }

    private MVideoPopPanelView PressOffer()
    {
        Game.StepUntil(() => Hud.fvideop_button.Interactable);
        Game.Tap(Hud.fvideop_button);
        return Game.WaitFor<MVideoPopPanel, MVideoPopPanelView>();
    }

    /// <summary>
    /// Checks that the state holds for after - 1 frames and changes on the next: for 1800, it is
    /// unchanged after 1799 steps and new after one more. The button must accept presses in
    /// ShowedState and in no other state reached here.
    /// </summary>
    private void AssertNext(VideoState next, int after)
    {
        var state = Panel.videoState;
        Game.Step(after - 1);
        Assert.Equal(state, Panel.videoState);
        Game.Step();
        Assert.Equal((next, next == VideoState.ShowedState), (Panel.videoState, Hud.fvideop_button.Interactable));
    }
}
