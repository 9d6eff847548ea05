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

    /// <summary>Seconds between one damaged start and the next, by the computer's clock.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3600)]
    public void Of_the_damaged_saves_kept_aside_only_the_newest_few_stay_each_as_it_was_found(int secondsApart)
    {
        Game.FinishLaunch();
        Game.WinWithStars(1, stars: 2);
        var save = SaveStore.FilePath;
        var starts = SaveStore.DamagedKept + 2;
        var firstStart = new DateTimeOffset(2026, 3, 29, 12, 0, 0, TimeSpan.Zero);

        // One kept by an older game, dated ahead of every other, one whose turn is past nine digits' reach, and a file
        // of the player's own that looks alike.
        File.WriteAllText(save + ".unreadable-20991231-235959", "kept before");
        File.WriteAllText(save + ".unreadable-20991231-235959-999999999", "kept with a high turn");
        File.WriteAllText(save + ".unreadable-notes", "the player's own");

        for (var start = 0; start < starts; start++)
        {
            // A start takes less than a second, so each one moves its save aside within the second it begins.
            Game.WallClock.Now = firstStart.AddSeconds(start * secondsApart);
            RunAgain(() => File.WriteAllText(save, $"torn {start}"));
            Game.FinishLaunch();
        }

        Assert.Equal(
            Enumerable
                .Range(starts - SaveStore.DamagedKept, SaveStore.DamagedKept)
                .Select(start => $"torn {start}")
                .Prepend("the player's own"),
            Directory.GetFiles(DataPath, "save.dat.unreadable-*").Select(File.ReadAllText).Order(StringComparer.Ordinal)
        );
        Assert.Equal(2, MM.Archive().UnlockedStageCount);
    }
}
