/*
 * Follows the chained tasks through progress, claims, saving and relaunch. The constructor builds
 * a small task table and launches, so each test starts with two chains: kind "5" for broken blocks
 * and kind "2" for levels won. Tests add progress, claim through ClaimAll, and compare the live
 * task with the array that Stored reads from the archive. A second Launch within a test shows what
 * had really been saved.
 */
namespace Plinkora.Tests.Data;

public class TaskChainTests : DataTest
{
    /// <summary>
    /// The block targets are listed out of order on purpose: the chain runs 50, 200, 500, as the
    /// tests show when 60 blocks earn one claim and 210 earn two.
    /// </summary>
    public TaskChainTests()
    {
        (string Kind, int Target)[] steps = [("5", 200), ("5", 50), ("5", 500), ("2", 1), ("2", 2)];
        Package.AddTable<TaskSheetData, TaskRowData>([
            .. steps.Select(
                (step, i) =>
                    new TaskRowData
                    {
                        key = i + 1,
                        describe = 1,
                        tasktype = step.Kind,
                        requirement = step.Target,
                    }
            ),
        ]);
        Package.AddTable<TextSheetData, TextRowData>(new TextRowData { key = 1, english = "Goal {0}" });
        Package.AddTable<LevelInfoSheetData, LevelInfoRowData>([
            .. Enumerable.Range(1, 20).Select(number => new LevelInfoRowData { key = number, sortIndex = number }),
        ]);
        Launch();
    }

    /// <summary>
    /// Fetched on each use, so that after a relaunch it gives the task of the new game.
    /// </summary>
    private static MTask Blocks => MM.MTaskModule().GetTask<MBreakBlockTask>()!;

    private static MTask Level => MM.MTaskModule().GetTask<MPassLevelTask>()!;

    [Fact]
    public void Progress_carries_from_step_to_step_until_the_chain_is_finished()
    {
        Blocks.AddTaskProcess(210);
        Assert.Equal(2, ClaimAll(Blocks));
        // Claims do not use progress up: 210 stays and counts towards 500, so the 290 added next
        // just reaches it.
        Assert.Equal([210, 2, 0], Blocks.GetTaskInfo());
        Assert.Equal(("Goal 500", false), (Blocks.describe, Blocks.IsAllFinished()));

        Assert.True(Blocks.AddTaskProcess(290));
        Assert.Equal(1, ClaimAll(Blocks));
        Assert.Equal(("Goal 500", true), (Blocks.describe, Blocks.IsAllFinished()));
    }

    [Fact]
    public void The_level_to_win_stays_for_the_day_and_is_never_beyond_the_last()
    {
        Archive.UnlockedStageCount = 14;
        Level.AddTaskProcess(1);
        // The goal was fixed at 14 by the first progress, so neither this change nor the claim
        // moves it. Clearing picks a new one, held to 20 because the table has 20 levels.
        Archive.UnlockedStageCount = 21;
        ClaimAll(Level);
        Assert.Equal("Goal 14", Level.describe);

        Level.ClearTaskInfo();
        Assert.Equal([0, 0, 20], Stored("2"));
    }

    [Fact]
    public void Progress_is_written_once_it_has_been_quiet_and_adding_it_allocates_nothing()
    {
        Blocks.AddTaskProcess(1);
        Host.Step(100);
        Assert.Equal(0, Allocations.Of(() => Blocks.AddTaskProcess(1)));

        // The second addition restarts the wait. Counted from the first, the delay would already
        // be over here and 1 or 2 would be stored.
        Host.Step(MArchiveModule.TaskSaveDelay - 1);
        Assert.Equal(0, Stored("5")[0]);
        Host.Step();
        Assert.Equal(2, Stored("5")[0]);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void Leaving_the_game_saves_waiting_progress_and_the_level_record(string how)
    {
        Blocks.AddTaskProcess(7);
        Archive.SetStageScoreByIndexToJson(1, 900);
        if (how == "pause")
            Host.Engine.SetPaused(true);
        else if (how == "focus")
            Host.Engine.SetFocus(false);
        else
            Host.Engine.Quit();

        Launch();
        Assert.Equal((7, 900), (Blocks.GetReadOnlyTaskInfo().preValue, Archive.GetStageScoreByIndexFormJson(1)));
    }

    [Fact]
    public void A_claim_cannot_be_made_again_after_a_power_cut()
    {
        Blocks.AddTaskProcess(60);
        Assert.Equal(1, ClaimAll(Blocks));
        // A claim is written within one step, without the delay that plain progress has. Launching
        // with no Quit stands for the power cut.
        Host.Step();

        Launch();
        Assert.Equal(0, ClaimAll(Blocks));
        Assert.Equal(60, Blocks.GetReadOnlyTaskInfo().preValue);
    }

    private static int[] Stored(string kind) => Archive.GetData<Dictionary<string, int[]>>(MTag.MTaskProgress)[kind];

    private static int ClaimAll(MTask task)
    {
        var claims = 0;
        // Ends only when the task stops offering a reward, which it must also do after its last
        // step. Each claim has to be followed by the move to the next step.
        for (; task.IsCanGetReward(); claims++)
        {
            task.PlayerGotReward();
            task.AutoChangeTaskInfo();
        }
        return claims;
    }
}
