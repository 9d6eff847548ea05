using Plinkora.Tests.Services;

namespace Plinkora.Tests.Data;

public sealed class BackupTests : ServiceTest
{
    [Fact]
    public void A_save_damaged_after_a_win_comes_back_with_that_levels_stars_and_task_progress()
    {
        Game.FinishLaunch();
        Game.WinWithStars(1, stars: 2);
        var save = SaveStore.FilePath;

        RunAgain(() => File.WriteAllText(save, "torn"));
        Game.FinishLaunch();

        Assert.Contains(Game.Log.Warnings, line => line.Contains("备份存档恢复成功"));
        Assert.Equal((2, 2), (MM.Archive().UnlockedStageCount, MM.Archive().GetStageStarsByIndexFormJson(1)));
        Assert.Equal(2, MM.MTaskModule().GetTask<MAddStarsTask>()!.GetReadOnlyTaskInfo().preValue);
    }

    [Fact]
    public void Of_the_damaged_saves_kept_aside_only_the_newest_few_stay_each_as_it_was_found()
    {
        Game.FinishLaunch();
        Game.WinWithStars(1, stars: 2);
        var save = SaveStore.FilePath;
        var starts = SaveStore.DamagedKept + 2;

        for (var start = 0; start < starts; start++)
        {
            RunAgain(() => File.WriteAllText(save, $"torn {start}"));
            Game.FinishLaunch();
            Game.StepSeconds(1);
        }

        Assert.Equal(
            Enumerable.Range(starts - SaveStore.DamagedKept, SaveStore.DamagedKept).Select(start => $"torn {start}"),
            Directory.GetFiles(DataPath, "save.dat.unreadable-*").Order(StringComparer.Ordinal).Select(File.ReadAllText)
        );
        Assert.Equal(2, MM.Archive().UnlockedStageCount);
    }
}
