/*
 * Checks what the data asset module works out from its tables and from the archive. The table
 * tests fill Package before they call Launch and then query the module. The streak tests add no
 * table and read the stored record back through Archive.
 */
namespace Plinkora.Tests.Data;

public class LookupTests : DataTest
{
    private static MDataAssetModule Lookups => MM.MDataAssetModule();

    [Fact]
    public void Levels_are_listed_by_number_up_to_the_limit()
    {
        // Sort index runs against the key (key 1 has 2100, key 2100 has 1), so 1 to 2000 comes out
        // only if the rows are sorted before the list is cut.
        Package.AddTable<LevelInfoSheetData, LevelInfoRowData>([
            .. Enumerable.Range(1, 2100).Select(key => new LevelInfoRowData { key = key, sortIndex = 2101 - key }),
        ]);
        Launch();

        Assert.Equal(Enumerable.Range(1, 2000), Lookups.levelInfoDataList.Select(level => level.sortIndex));
    }

    [Fact]
    public void Block_colours_step_down_from_the_strongest_in_bands_of_five()
    {
        byte[] ranges = [30, 1, 40, 10, 20];
        Package.AddTable<ColorSheetData, ColorRowData>([
            .. ranges.Select(range => new ColorRowData
            {
                key = range,
                range = range,
                color = new(range, 0, 0),
            }),
        ]);
        Launch();

        // 60 lies above the highest number: that logs the rate 50 - 60 = -10 and still returns a
        // colour.
        int[] numbers = [50, 2, 49, 45, 40, 60];
        Assert.Equal(
            [40, 1, 20, 30, 10, 20],
            numbers.Select(number => (int)Color.ToByte(Lookups.GetColor(number, 50).R))
        );
        Assert.Equal(["highestNum = 50number = 60rate = -10"], Host.Log.Errors);
        Assert.Equal(14, Color.ToByte(Lookups.GetColor(54).R));
    }

    [Fact]
    public void A_gift_is_announced_while_one_that_is_earned_has_not_been_taken()
    {
        // Key 9 asks for 2 videos and key 8 for 4. The 2-video gift is marked as taken below, so
        // counts 2 and 3 announce nothing, while 4 and 5 both do.
        Package.AddTable<FreegiftdaySheetData, FreegiftdayRowData>([
            .. Enumerable.Range(1, 9).Select(key => new FreegiftdayRowData { key = key, requestCount = 20 - 2 * key }),
        ]);
        Launch();
        List<int> announced = [];
        Lookups.OnGiftIsReady += _ => announced.Add(Archive.MFGWatchedTrack);
        Archive.SetMFGReceivedTrack(0, 1);

        for (var videos = 1; videos <= 5; videos++)
        {
            Archive.MFGWatchedTrack = videos;
            Lookups.NotifyMFGWatchedTrackChange();
        }

        Assert.Equal([4, 5], announced);
    }

    [Fact]
    public void A_sixth_losing_streak_replaces_that_of_the_lowest_level_and_a_win_ends_one()
    {
        Start();
        // The record holds five pairs of 10000 + level and losses. Level 30 takes over the pair of
        // level 3, and the win at 8 zeroes its pair in place.
        int[] lost = [20, 3, 8, 20, 21, 22, 30];

        Assert.Equal([1, 1, 1, 2, 1, 1, 1], Array.ConvertAll(lost, Lookups.Deal2RepeatCheckForFailed));
        Lookups.Deal2RepeatCheckForFinished(8);

        Assert.Equal([10020, 2, 10030, 1, 0, 0, 10021, 1, 10022, 1], Archive.GetData<int[]>(MTag.RepeatCheckRecord));
    }

    [Fact]
    public void A_stored_streak_record_of_another_length_counts_as_no_streaks()
    {
        Start();
        // Had this pair been used, the next loss would return 5.
        Archive.SaveData(new[] { 10020, 4 }, MTag.RepeatCheckRecord);

        Assert.Equal(1, Lookups.Deal2RepeatCheckForFailed(20));
        Assert.Equal([10020, 1, 0, 0, 0, 0, 0, 0, 0, 0], Archive.GetData<int[]>(MTag.RepeatCheckRecord));
    }
}
