/*
 * Tests the task panel: claiming rewards, showing progress and leading the player to the place
 * where a task can be done. Most tests win level 1 with one star and open the panel from the
 * result screen through OpenAfterWin, then tap the button of a row. That win leaves level 2 as the
 * last open level and the three-star task of level 1 unfinished, which the expected destinations
 * rely on.
 */
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tests.Services;

namespace Plinkora.Tests.Screens.Meta;

public sealed class TaskPanelTests : ServiceTest
{
    /// <summary>
    /// These are positions in Rows, from the top of the panel down, and must follow the order in
    /// which it lists its tasks.
    /// </summary>
    private const int Stars = 0;
    private const int WinLevel = 1;
    private const int UseBoosters = 2;
    private const int BuySkin = 3;
    private const int BreakBlocks = 4;

    public TaskPanelTests() => Game.FinishLaunch();

    /// <summary>
    /// Searched anew at each use, so the rows belong to the panel that is open now and not to one
    /// closed earlier.
    /// </summary>
    private List<MTaskCompView> Rows => [.. Game.WaitFor<MTaskPanel>().sceneobject!.GetAllBelow<MTaskCompView>()];

    [Fact]
    public void Claims_pay_step_after_step_until_the_chain_is_finished()
    {
        // Ten uses cover all three steps at once. Progress is not spent by a claim; only the goal
        // rises, from 2 to 4 to 6.
        MM.MTaskModule().GetTask<MUsePropTask>()!.AddTaskProcess(10);
        OpenAfterWin();
        var row = Rows[UseBoosters];

        foreach (var (reward, progress) in new[] { (20, "10/2"), (40, "10/4"), (80, "10/6") })
        {
            // Worked out before the tap, since the claim changes the balance it starts from.
            var paid = MM.Archive().GetCurrency() + reward;
            Assert.Equal(
                ($"+{reward}", progress, "Collect", Color.FromBytes(37, 182, 197)),
                (row.num_text.Text, row.pro_text.Text, row.act_text.Text, row.act_button.Image!.Color)
            );
            Game.Tap(row.act_button);
            Game.DismissReward();
            Assert.Equal(paid, MM.Archive().GetCurrency());
            Assert.Contains(Game.Events, line => line.EndsWith($"E=6 I=gem C={reward} A={paid} O=0"));
        }

        Assert.Equal(
            ("Done", false, 1, Color.FromBytes(120, 120, 120)),
            (row.act_text.Text, row.act_button.Interactable, row.bar_slider.Value, row.act_button.Image!.Color)
        );
        // An unfinished task keeps a working button in another colour, because it leads to the
        // place where the task is done.
        Assert.Equal(
            (true, Color.FromBytes(28, 183, 131)),
            (Rows[BuySkin].act_button.Interactable, Rows[BuySkin].act_button.Image!.Color)
        );
        Assert.Contains("resource source Diamond 20 Login 30003", Game.Events);
    }

    [Fact]
    public void The_back_key_closes_it_and_the_next_opening_shows_new_progress()
    {
        var result = OpenAfterWin();
        Game.PressBack();
        Game.WaitUntilClosed<MTaskPanel>();
        // The won level already broke 4 blocks, so 46 more make 50 of 100 and fill half the bar.
        MM.MTaskModule().GetTask<MBreakBlockTask>()!.AddTaskProcess(46);

        Game.Tap(result.task_button);

        Assert.Equal(["1/3", "0/1", "0/2", "0/1", "50/100"], Rows.Select(row => row.pro_text.Text));
        Assert.Equal(0.5f, Rows[BreakBlocks].bar_slider.Value);
    }

    [Theory]
    [InlineData(Stars)]
    [InlineData(UseBoosters)]
    [InlineData(BreakBlocks)]
    public void Tasks_of_play_lead_to_the_pre_level_screen_of_the_last_open_level(int row)
    {
        OpenAfterWin();

        Game.Tap(Rows[row].act_button);

        Game.WaitFor<MGamePanel>();
        Game.WaitFor<MGameStartPanel>();
        // Level 1 has been won, so the last open level is 2, and it must be waiting to be played.
        Assert.Equal((2, false), (Game.Field.blockMgr!.precentLevel, Game.IsLevelOver));
        Assert.False(Game.IsOpen<MTaskPanel>() || Game.IsOpen<MOverPanel>());
        Assert.Contains("design Start:Goto", Game.Events);
    }

    [Fact]
    public void A_level_in_progress_is_resumed_instead()
    {
        // With five levels open, starting the last open one would give level 5, so finding level 3
        // afterwards proves that play was resumed.
        MM.Archive().UnlockedStageCount = 5;
        Game.EnterLevel(3);
        Game.PassTurn();
        Game.Open<MTaskPanel>();

        Game.Tap(Rows[Stars].act_button);

        Game.WaitUntilClosed<MTaskPanel>();
        // Another turn can be played only if the level is still running behind the closed panel.
        Game.PassTurn();
        Assert.False(Game.IsOpen<MGameStartPanel>());
        Assert.Equal(3, Game.Field.blockMgr!.precentLevel);
    }

    [Fact]
    public void The_three_star_task_leads_home_with_its_level_ready_to_play()
    {
        OpenAfterWin();
        Assert.Equal("Win level 1 with three stars", Rows[WinLevel].content_text.Text);

        Game.Tap(Rows[WinLevel].act_button);

        Game.WaitFor<MHomePanel>();
        Game.WaitUntilClosed<MTaskPanel>();
        // The task is about level 1, so that level must be loaded although level 2 is open by now.
        Assert.Equal(1, Game.Field.blockMgr!.precentLevel);
        Game.PlayTurn(90);
        Game.WaitFor<MOverPanel>();
    }

    [Fact]
    public void The_skin_task_opens_the_shop_over_the_tasks()
    {
        OpenAfterWin();

        Game.Tap(Rows[BuySkin].act_button);

        Game.WaitFor<MShopPanel>();
        // The shop lies over the task panel, which stays open.
        Assert.True(Game.IsOpen<MTaskPanel>());
        Assert.Contains("design Shop:Task", Game.Events);
        Assert.Contains(Game.Events, line => line.StartsWith("T0C") && line.Contains("S=6"));
    }

    /// <summary>
    /// Returns the result screen, so that a test can open the panel from it a second time.
    /// </summary>
    private MOverPanelView OpenAfterWin()
    {
        var result = Game.WinWithStars(1, stars: 1);
        Game.Tap(result.task_button);
        Game.WaitFor<MTaskPanel>();
        return result;
    }
}
