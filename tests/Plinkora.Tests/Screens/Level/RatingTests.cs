/*
 * Checks when the prompt to rate the game appears after a level, what its layouts offer and what
 * each answer does to later prompts. IsAskedAfter wins a level and reports whether the prompt came
 * up, leaving it open for the test to answer. The schedule moves on with each prompt, so the order
 * in which a test plays its levels is part of what it checks.
 */
using MZENLTV;
using Plinkora.Screens.Level;

namespace Plinkora.Tests.Screens.Level;

public sealed class RatingTests : EndingTest
{
    /// <summary>
    /// Level 25 is passed over the first time because 15 has not been asked yet. The second 15, the
    /// second 40 and the last 15 come after their turn and bring nothing.
    /// </summary>
    [Fact]
    public void The_prompt_comes_once_at_each_of_its_levels_in_their_order()
    {
        int[] played = [14, 16, 25, 15, 15, 25, 40, 40, 15];

        // Where plays the levels as the comparison reads them, so the events checked below exist
        // only after this line.
        Assert.Equal([15, 25, 40], played.Where(IsAskedAfter));
        Assert.Equal(
            ["design PopRate:1:1:open", "design PopRate:1:2:open", "design PopRate:1:3:open"],
            Game.Events.Where(line => line.Contains("PopRate"))
        );
    }

    [Fact]
    public void The_mail_leaves_the_schedule_alone_and_rating_ends_it()
    {
        Game.GiveUpLevel(15);
        var prompt = Game.WaitFor<MRatePanel, MRatePanelView>();
        Assert.Equal(["design PopRate:1:1:email"], Leave(prompt.left_button));

        // The prompt after level 25 still comes, so writing a mail did not count as rating. The
        // view fetched earlier serves this second prompt too.
        Assert.True(IsAskedAfter(25));
        Assert.Equal(["design PopRate:1:2:rate"], Leave(prompt.right_button));

        Assert.Equal(["mailto", "https"], Game.Platform.Opened.Select(address => address.Scheme));
        Assert.False(IsAskedAfter(40));
    }

    [Theory]
    [InlineData(1, "close, Contact us, Rate us")]
    [InlineData(2, "Not now, Sure!")]
    [InlineData(3, "close, Sure!")]
    [InlineData(4, "close, Rate us")]
    [InlineData(5, "close, Contact us, Rate us")]
    public void Each_layout_can_be_declined_and_leads_to_the_store(int layout, string expected)
    {
        // Has to be set before the first prompt, which takes its layout from it.
        Adverts.CloudOverrides[MZENLTVCtrl.rateUsOutlook] = $$"""{"outlook":{{layout}}}""";
        Game.Platform.CanOpenAddresses = false;
        Assert.True(IsAskedAfter(15));
        var prompt = Game.WaitFor<MRatePanel, MRatePanelView>();
        // Listed with the declining choice first and the rating choice last, whichever buttons a
        // layout uses. That lets shown[0] and shown[^1] stand for them in layouts of two or three
        // buttons.
        var shown = new (Button Button, string Text)[]
        {
            (prompt.close_button, "close"),
            (prompt.left_button, prompt.left_text.Text),
            (prompt.right_button, prompt.right_text.Text),
            (prompt.center_button, prompt.center_text.Text),
        }
            .Where(choice => choice.Button.Node.Active)
            .ToList();

        Assert.Equal(expected, string.Join(", ", shown.Select(choice => choice.Text)));
        Assert.Equal([$"design PopRate:{layout}:1:close"], Leave(shown[0].Button));
        Assert.True(IsAskedAfter(25));
        Assert.Equal([$"design PopRate:{layout}:2:rate"], Leave(shown[^1].Button));

        Assert.Contains(Game.Log.Problems, line => line.Contains("could open"));
        // The store could not be opened, yet the player's choice still counts as rated and the
        // prompt closes.
        Assert.Equal((true, false), (Archive.IsRate, Game.IsOpen<MRatePanel>()));
    }

    /// <summary>
    /// A player reaching for a revive button just as time runs out must not hit a choice on the
    /// prompt that replaces it.
    /// </summary>
    [Fact]
    public void A_prompt_after_a_revive_that_gave_up_by_itself_has_no_choice_where_its_buttons_stood()
    {
        var revive = Game.ReachFailLine(15);
        // Taken while the revive panel is still up, since its buttons are gone by the time they
        // are compared.
        Rect[] stood =
        [
            PointerRouter.ScreenRectOf(revive.continue_button),
            PointerRouter.ScreenRectOf(revive.cancel_button),
        ];
        Game.StepSeconds(MRevivePanel.TIME);
        var prompt = Game.WaitFor<MRatePanel, MRatePanelView>();
        foreach (
            var choice in (Button[])[prompt.close_button, prompt.left_button, prompt.right_button, prompt.center_button]
        )
            Assert.DoesNotContain(stood, place => place.Overlaps(PointerRouter.ScreenRectOf(choice)));

        foreach (var place in stood)
            Game.Tap(place.Center);
        Game.StepSeconds(1);
        Assert.Equal((false, true), (Archive.IsRate, Game.IsOpen<MRatePanel>()));
        Assert.Empty(Game.Platform.Opened);
    }

    /// <summary>
    /// Plays a whole level on each call, so it changes the state it reports on. The half second
    /// gives the prompt time to open.
    /// </summary>
    private bool IsAskedAfter(int level)
    {
        Game.WinWithStars(level, stars: 1);
        Game.StepSeconds(0.5);
        return Game.IsOpen<MRatePanel>();
    }
}
