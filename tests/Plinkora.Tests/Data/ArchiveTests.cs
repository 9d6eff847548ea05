/*
 * Checks the archive that holds a player's progress: its defaults, the limits on its values and
 * what survives into the next run. Tests change values through the Archive, let Host.Step write
 * them, and call Start again to read them back as a new run would. Some plant raw values with
 * SaveData to see how old or damaged records are read. The last test covers the text form of a
 * grid by itself.
 */
using System.Text;
using MArchive;

namespace Plinkora.Tests.Data;

public class ArchiveTests : DataTest
{
    public ArchiveTests()
    {
        // Set before Start, because the version given here is the one the stamp test compares
        // with.
        Options = new() { App = new("Plinkora", "test", "1.10.0") };
        Start();
    }

    /// <summary>
    /// Raises one int property at a time by 1, restarts without a proper shutdown and compares the
    /// whole list. If two properties shared a key, changing one would show up in the other. Raising
    /// suits them because some, such as UnlockedStageCount, refuse to go down.
    /// </summary>
    [Fact]
    public void Every_number_is_kept_under_a_key_of_its_own_and_survives_a_power_cut()
    {
        var numbers = typeof(MArchiveModule)
            .GetProperties()
            .Where(p => p.CanWrite && p.PropertyType == typeof(int))
            .ToArray();
        foreach (var changed in numbers)
        {
            var before = numbers.Select(number => (int)number.GetValue(Archive)!).ToArray();
            changed.SetValue(Archive, ++before[Array.IndexOf(numbers, changed)]);
            Host.Step();
            Start();
            Assert.Equal(before, numbers.Select(number => (int)number.GetValue(Archive)!));
        }
    }

    [Fact]
    public void Reading_a_fresh_save_gives_the_defaults_and_writes_nothing()
    {
        Archive.ReadAll();
        // A hundred steps give a delayed write time to happen, so the missing file at the end
        // means something.
        Host.Step(100);

        Assert.Equal(
            (0, 1, 10001, 5),
            (Archive.GetCurrency(), Archive.UnlockedStageCount, Archive.PrecentBallKey, Archive.WatchADTimesDaily)
        );
        Assert.Equal([10001], Archive.UnlockedBalls);
        Assert.Empty(Host.Log.Problems);
        Assert.False(SaveStore.Exists());
    }

    [Fact]
    public void Coins_start_from_the_larger_copy_and_neither_go_below_zero_nor_wrap()
    {
        Preferences.SetInt("CoinsNumber", 500);
        Archive.SaveData(300, MTag.CoinsNumber);
        List<int> shown = [];
        Archive.onUpdateCoinText += shown.Add;

        // Adding 0 only announces the start: 500, the larger of 500 and 300. Adding int.MaxValue
        // stops at 2147483647, taking away all but 30 leaves 30, and taking 50 from that stops at
        // 0.
        Archive.AddCurrency(0);
        Archive.AddCurrency(int.MaxValue);
        Archive.ReduceCurrency(int.MaxValue - 30);
        Archive.ReduceCurrency(50);

        Assert.Equal([500, int.MaxValue, 30, 0], shown);
        // The default of -1 tells a stored 0 from a missing entry, so both copies are known to be
        // written.
        Assert.Equal((0, 0), (Preferences.GetInt("CoinsNumber", -1), Archive.GetData<int>(MTag.CoinsNumber)));
    }

    [Fact]
    public void Writes_that_make_no_sense_are_refused()
    {
        Archive.UnlockedStageCount = 5;
        Archive.Try2UnlockNextStage(4);
        Archive.UnlockedStageCount = 4;
        // The array must keep its length of 10, and the second error reports the wrong length.
        Archive.RepeatTime = [1];
        Archive.DailyGiftTrack = 2;
        Archive.SetMFGReceivedTrack(9, 1);

        Assert.Equal(["作甚！", "传入的数组的长度有误！"], Host.Log.Errors);
        Assert.Equal((5, 10, 0), (Archive.UnlockedStageCount, Archive.RepeatTime.Length, Archive.DailyGiftTrack));
        // The skin 10001 is owned from the start, so unlocking it again gives false.
        Assert.False(Archive.Try2UnlockBall(10001));
        // The calls run from left to right: one is added, then two are taken from that one, which
        // ends at 0 and not at -1.
        Assert.Equal((1, 0), (Archive.AddPropBtnCount(1, 10002), Archive.AddPropBtnCount(-2, 10002)));
    }

    [Fact]
    public void A_change_of_skin_is_announced_before_it_is_made()
    {
        List<(int New, int Old)> changes = [];
        // The handler reads the property while it is being told of the new key and must still see
        // the old one. Setting the same key again announces nothing.
        Archive.onChangePrecentBallKey += key => changes.Add((key, Archive.PrecentBallKey));
        Archive.PrecentBallKey = 10002;
        Archive.PrecentBallKey = 10002;

        Assert.Equal([(10002, 10001)], changes);
    }

    /// <summary>
    /// Parts are compared as numbers: 1.2.10 gives way to 1.10.0, although it sorts later as text.
    /// A stamp with an unreadable part logs one error and is still either kept or replaced.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.10.0", 0)]
    [InlineData("2.0.0", "2.0.0", 0)]
    [InlineData("1.10..7", "1.10..7", 1)]
    [InlineData("1.x.99", "1.10.0", 1)]
    public void The_version_stamp_only_rises(string stored, string after, int errors)
    {
        Archive.SaveData(stored, MTag.PlinkoraPuzzle);
        Archive.Check2DealVerson();

        Assert.Equal((after, errors), (Archive.GetData<string>(MTag.PlinkoraPuzzle), Host.Log.Errors.Count()));
    }

    [Fact]
    public void The_login_token_is_not_in_the_save_as_clear_text()
    {
        Archive.SetOstrelFBToken("secret-token");

        // Latin1 turns each byte into one character, so nothing is lost in decoding, and looking
        // for "secret" would also find a part of the token.
        Assert.DoesNotContain("secret", Encoding.Latin1.GetString(SaveStore.ReadBytes()));
        Assert.Equal("secret-token", Archive.GetOstrelFBToken());
    }

    [Fact]
    public void The_level_record_grows_on_demand_and_counts_a_gain_of_stars_once()
    {
        Archive.UnlockedStageCount = 5;
        Archive.SetStageStarsByIndexToJson(5, 2);
        // These are the same 2 stars that level 5 has just been given, so the total must be 2 and
        // not 4.
        Archive.AddTempAllStarsCount(2);
        Archive.SetStageStarsByIndexToJson(3000, 3);
        // Index 3000 is still stored and 3001 is dropped. The 3 stars at 3000 do not enter the
        // total either, as only 5 levels are open.
        Archive.SetStageStarsByIndexToJson(3001, 3);
        Archive.SetStageScoreByIndexToJson(32, 900);
        Archive.AddStageCountByIndexFromJson(5);
        Assert.Equal(2, Archive.GetAllStarsCount());
        Host.Step();

        Start();
        Assert.StartsWith("""{"isDirty":false,"LevelScore":[0,0,""", Archive.GetData<string>(MTag.StageAllMessageJson));
        Assert.Equal(
            [0, 2, 3, 0, 0],
            Array.ConvertAll([-1, 5, 3000, 3001, 9000], Archive.GetStageStarsByIndexFormJson)
        );
        Assert.Equal(
            (2, 900, 1),
            (
                Archive.GetAllStarsCount(),
                Archive.GetStageScoreByIndexFormJson(32),
                Archive.GetStageCountByIndexFromJson(5)
            )
        );
    }

    /// <summary>
    /// Covers broken JSON, a record that lacks arrays and one whose array is null. The last two do
    /// hold 3 stars, yet the total is 0, so a partly readable record is not used in part. The same
    /// text goes to both records, hence two errors.
    /// </summary>
    [Theory]
    [InlineData("{ torn")]
    [InlineData("""{"LevelStars":[0,3],"_sortIndex":4}""")]
    [InlineData("""{"LevelScore":null,"LevelStars":[0,3],"LevelCount":[],"_typeArray":null,"_numArray":""}""")]
    public void A_stored_record_that_is_not_whole_is_logged_and_read_as_absent(string text)
    {
        Archive.SaveData(text, MTag.StageAllMessageJson);
        Archive.SaveData(text, MTag.StageBlocksMessage);

        Assert.Equal(0, Archive.GetAllStarsCount());
        Assert.Null(Archive.GetStageMessageFromJsonUtility());
        Assert.Equal(2, Host.Log.Errors.Count());
    }

    [Fact]
    public void The_next_run_resumes_from_the_snapshot_that_was_last_flushed()
    {
        int[,] grid =
        {
            { 1, 2 },
            { 3, 4 },
        };
        Archive.SetStageBlockMessageFromJsonUtility(
            new(grid, new int[2, 2], 4, -1, 70, 0, 9, 10009, [0, 1, 0, 0, 0, 2])
        );
        // 0.1 + 0.2 is 0.30000000000000004 as a double, so the exact comparison below fails if the
        // text form drops digits.
        Archive.SetStageBallsMessageFromJsonUtility(30, 5, 0.1 + 0.2);
        Archive.Archive_SaveStageBlockMessageString();
        Archive.Archive_SaveStageBallsMessageString();
        // Clears the snapshot after it was flushed. The next run must still find the flushed one.
        Archive.ClearStageMessageFromJsonUtility();
        Host.Step();

        Start();
        Assert.True(
            Archive.GetStageMessageFromJsonUtility(
                2,
                2,
                out var types,
                out _,
                out var moves,
                out var next,
                out var score,
                out var revives,
                out var level,
                out var key,
                out var uses
            )
        );
        Assert.Equal(grid, types);
        Assert.Equal((4, -1, 70, 0, 9, 10009, 2), (moves, next, score, revives, level, key, uses[5]));
        Assert.True(
            Archive.GetStageBallsMessageFromJsonUtility()
                is { _ballsCount: 30, _tempBallsCount: 5, _positionX: 0.1 + 0.2 }
        );
    }

    /// <summary>
    /// Cells outside the 2 by 2 grid are ignored and missing ones are 0, so the second text gives
    /// 1,2 and 3,0 without an error. In the third, the x lies inside the grid: it logs one error
    /// and ends the reading, so the 3 and 4 after it stay 0.
    /// </summary>
    [Theory]
    [InlineData("", "0,0|0,0", 0)]
    [InlineData(" 1 ,2,x|3|x", "1,2|3,0", 0)]
    [InlineData("1,x|3,4", "1,0|0,0", 1)]
    public void A_grid_text_is_read_as_far_as_it_fits_and_makes_sense(string text, string read, int errors)
    {
        Assert.Equal(read, ArchiveTools.ChangeDoubelArrayToString(ArchiveTools.ChangeStringToDoubleArray(text, 2, 2)));
        Assert.Equal(errors, Host.Log.Errors.Count());
    }
}
