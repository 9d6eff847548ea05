/*
 * Wins a level with three stars, opens the question before the bonus video and watches the video.
 * The translation is changed in the text table before the question is built, and both the shown
 * text and the payment are checked.
 */
using Plinkora.Screens.Common;
using Plinkora.Services;
using Plinkora.Tables;
using Plinkora.Tests.Screens.Level;

namespace Plinkora.Tests.Services;

/// <summary>The question before a video, asked with a translation that does not fit its arguments.</summary>
public sealed class VideoQuestionTests : EndingTest
{
    /// <summary>
    /// Only {0} is filled in, here with 4. A named hole, a lone brace or {1} stays as it is instead
    /// of failing the whole text.
    /// </summary>
    [Theory]
    [InlineData("Watch for {0}× the {bonus}?", "Watch for 4× the {bonus}?")]
    [InlineData("Watch for {0}× {", "Watch for 4× {")]
    [InlineData("Watch} for {1}×?", "Watch} for {1}×?")]
    public void A_stray_brace_in_the_question_is_shown_as_written_and_the_video_still_pays(string text, string shown)
    {
        K.SheetData<TextSheetData>("").GetRowData(TextKeys.WatchForStarBonus)!.english = text;
        var result = Game.WinWithStars(1, stars: 3);
        Leave(Game.WaitFor<MGetStaffPanel, MGetStaffPanelView>().touch_button);
        // Read after the staff panel is left, so that only what the video adds, 20, can make up
        // the difference.
        var paid = Archive.GetCurrency() + 20;

        Game.Tap(result.video3s_button);
        var question = Game.WaitFor<MVideoPopPanel, MVideoPopPanelView>();
        Assert.Equal(shown, question.content_text.Text);
        Leave(question.center_button);
        Game.WatchVideo();

        Assert.Equal(paid, Archive.GetCurrency());
    }
}
