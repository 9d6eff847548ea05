/*
 * Checks what survives a relaunch: the turn in progress, the level chosen at launch, and gifts and
 * bonuses. QuitAndLaunch ends the run properly, while a bare Launch disposes of it as a power cut
 * would. Both reuse the data folder, so the archive written by one run is what the next one reads.
 */
namespace Plinkora.Tests.Playfield;

public sealed class ResumeTests : PlayfieldTest
{
    private static readonly string Tall = Repeat(@"30 /9 . o 1 | . -20- 4x2", 12);

    /// <summary>
    /// A value tuple built anew on each read, so one kept in a variable stays as it was and
    /// compares by value with a later one. The height is rounded to hide float noise.
    /// </summary>
    private object State =>
        (
            Picture(),
            Math.Round(Grid.blocksTf.Position.Y, 3),
            Grid.presentScore,
            Launcher.ballsCount,
            Launcher.ballCountUIPosition
        );

    [Fact]
    public void A_level_resumes_at_its_last_line_with_the_shot_in_flight_undone()
    {
        Play(Tall, balls: 3, headStart: 6);
        Game.PlayTurn(90);
        Game.PlayTurn(75);
        // The booster's index, 4, is the place of the 1 in the "0|0|0|0|1|0" checked at the end.
        Field.OnUseProp(4);
        Assert.True(Field.Deal2AddTempBalls(5, 1));
        var saved = State;
        // Everything from here to the quit must be undone, so the state was taken just before.
        Game.Shoot(100);
        Game.StepSeconds(1);

        QuitAndLaunch();

        Assert.Equal(saved, State);
        Game.PassTurn();
        Assert.Equal((30, 0), (BlockAt(9, 0).num, Launcher.tempAddBallCount));
        Assert.Equal("0|0|0|0|1|0", MM.Archive().GetStageMessageFromJsonUtility()!._usePropStr);
    }

    [Fact]
    public void A_power_cut_loses_no_more_than_the_lines_since_the_last_fourth()
    {
        Play(Tall, headStart: 8);
        for (var turn = 0; turn < 4; turn++)
            Game.PassTurn();
        var atFourth = State;
        // The fifth turn is lost, because Launch cuts the run without quitting and the state saved
        // at the fourth is what comes back.
        Game.PassTurn();

        Launch();

        Assert.Equal(atFourth, State);
    }

    /// <summary>
    /// The snapshot comes from 12 lines plus 4 empty ones; the new levels have 6, 15 and 34 in all.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    [InlineData(30)]
    public void A_snapshot_that_no_longer_fits_its_level_starts_it_afresh(int newHeight)
    {
        Play(Tall, balls: 3);
        Game.PlayTurn(80);

        Define(Repeat("7 . . . . . . . .", newHeight), balls: 6);
        QuitAndLaunch();

        // Nine lines show at the start and the lowest four are empty, so at most five rows of 7
        // appear.
        AssertField(Repeat("7 . . . . . . . .", Math.Min(newHeight, 5)));
        Assert.Equal((6, 0f, 0), (Launcher.ballsCount, Launcher.ballCountUIPosition.X, Grid.presentScore));
    }

    [Theory]
    [InlineData(50, 3.52f)]
    [InlineData(-3.6, -3.52f)]
    [InlineData(1.25, 1.25f)]
    public void A_saved_launch_point_beyond_the_walls_resumes_on_the_line_between_them(double saved, float resumed)
    {
        Play(". . . . 50 . . . .", balls: 2);
        Game.PlayTurn(90);
        // Overwrites the saved launch point: 50 must come back as 3.52 and -3.6 as -3.52, while
        // 1.25 lies between the walls and stays.
        MM.Archive().SetStageBallsMessageFromJsonUtility(2, 0, saved);

        QuitAndLaunch();
        Assert.Equal(resumed, Launcher.ballCountUIPosition.X, 1e-4f);
        Game.PlayTurn(100);

        Assert.True(Field.isReady);
        Assert.InRange(Launcher.ballCountUIPosition.X, -3.521f, 3.521f);
    }

    /// <summary>
    /// Level 3 with key 10003 resumes with its 70 points. With key 99 it is still the level chosen,
    /// but starts from 0. Level 7 is beyond the 5 unlocked and level 0 does not exist, so both fall
    /// back to level 5.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 10003, 3, 70)]
    [InlineData(5, 3, 99, 3, 0)]
    [InlineData(5, 7, 10007, 5, 0)]
    [InlineData(5, 0, 0, 5, 0)]
    public void The_launch_resumes_only_an_open_level_under_its_own_key(
        int unlocked,
        int savedLevel,
        int savedKey,
        int level,
        int score
    )
    {
        Game.Step();
        MM.Archive().UnlockedStageCount = unlocked;
        MM.Archive().SetStageBlockMessageFromJsonUtility(new("|1", "|5", 0, -1, 70, 1, savedLevel, savedKey, ""));

        QuitAndLaunch();

        Assert.Equal((level, score), (Grid.precentLevel, Grid.presentScore));
    }

    [Fact]
    public void With_every_level_won_the_last_one_starts()
    {
        Game.Step();
        var levels = MM.MDataAssetModule().levelInfoDataList.Count;
        // One more than there are levels, as after winning the last; clearing the stage message
        // leaves nothing to resume.
        MM.Archive().UnlockedStageCount = levels + 1;
        MM.Archive().ClearStageMessageFromJsonUtility();

        QuitAndLaunch();

        Assert.Equal(levels, Grid.precentLevel);
    }

    [Fact]
    public void The_first_run_gift_comes_once_and_the_daily_bonus_once_a_day()
    {
        Game.Step();
        Assert.Equal(400, MM.Archive().GetCurrency());
        var stock = MM.Archive().GetPropBtnCount(Boosters.HitAll);
        // Spends the gift of 400, so a second one on the same day would show as a balance above 0.
        MM.Archive().ReduceCurrency(400);
        MM.Archive().WatchADTimesDaily = 0;

        QuitAndLaunch();
        Assert.Equal((0, stock, 0), Belongings());

        // A launch one day later brings 200 currency, one more booster and 5 for
        // WatchADTimesDaily.
        Options = Options with { StartTime = Options.StartTime.AddDays(1) };
        QuitAndLaunch();
        Assert.Equal((200, stock + 1, 5), Belongings());

        static (int, int, int) Belongings() =>
            (MM.Archive().GetCurrency(), MM.Archive().GetPropBtnCount(Boosters.HitAll), MM.Archive().WatchADTimesDaily);
    }
}
