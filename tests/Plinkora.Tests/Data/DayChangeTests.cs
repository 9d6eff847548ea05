/*
 * Checks when a new day is counted for the login cycle and the daily gifts, by moving the host's
 * wall clock and logging in again. LogIn starts a new engine on the same data folder, and the
 * clock carries over from the run before, so a time set between two logins holds for the second.
 * Values changed in a run need a Host.Step before the next LogIn, or they may not reach the save.
 * Two tests instead let midnight pass, or the day change, in a running game.
 */
namespace Plinkora.Tests.Data;

public class DayChangeTests : DataTest
{
    /// <summary>
    /// Frames given to a running game to notice that the day has changed.
    /// </summary>
    private const int PollFrames = 120;

    /// <summary>An hour ahead of UTC, and two from 29 March, 02:00, until 25 October, 03:00.</summary>
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone(
        "Test",
        TimeSpan.FromHours(1),
        "Test",
        "Winter",
        "Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date,
                DateTime.MaxValue.Date,
                TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(DateTime.MinValue.AddHours(2), 3, 29),
                TimeZoneInfo.TransitionTime.CreateFixedDateRule(DateTime.MinValue.AddHours(3), 10, 25)
            ),
        ]
    );

    /// <summary>
    /// Four skins, 10001 to 10004, in shop order. The tests expect gifts only from 10002 up. Launch
    /// writes the package, so the table has to be added before the first login.
    /// </summary>
    public DayChangeTests() =>
        Package.AddTable<BallSheetData, BallRowData>([
            .. Enumerable.Range(0, 4).Select(place => new BallRowData { key = 10001 + place, shopIndex = place }),
        ]);

    /// <summary>
    /// Calendar days count, not hours. On 29 March, 00:10 to the next midnight is only 22 h 50 min,
    /// yet a new day; on 25 October, 00:10 to 23:50 lasts 24 h 40 min within one day. A clock set
    /// back two days brings no new day either.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T23:50+01:00", "2026-03-10T23:59+01:00", false)]
    [InlineData("2026-03-10T23:50+01:00", "2026-03-11T00:00+01:00", true)]
    [InlineData("2026-03-29T00:10+01:00", "2026-03-30T00:00+02:00", true)]
    [InlineData("2026-10-25T00:10+02:00", "2026-10-25T23:50+01:00", false)]
    [InlineData("2026-03-10T12:00+01:00", "2026-03-08T12:00+01:00", false)]
    public void A_new_day_begins_at_local_midnight_only(string first, string then, bool isNewDay)
    {
        Options = new() { TimeZone = Zone, StartTime = DateTimeOffset.Parse(first, CultureInfo.InvariantCulture) };
        LogIn();
        // Values other than zero, so that a reset on the new day can be seen.
        Archive.MFGWatchedTrack = 3;
        Archive.SetMFGReceivedTrack(0, 1);
        Host.Step();

        Host.WallClock.Now = DateTimeOffset.Parse(then, CultureInfo.InvariantCulture);
        LogIn();

        Assert.Equal(
            isNewDay ? (2, 0, 0) : (1, 3, 1),
            (Archive.DailyLoginTrack, Archive.MFGWatchedTrack, Archive.MFGReceivedTrack[0])
        );
    }

    [Fact]
    public void A_running_game_refreshes_the_gifts_within_ten_frames_of_midnight_with_a_skin_not_yet_owned()
    {
        // Leaves 10.7 seconds to midnight: the login must finish within them for the refresh to
        // come after the handler is attached.
        Options = new() { StartTime = new(2026, 3, 10, 23, 59, 49, 300, TimeSpan.Zero) };
        LogIn();
        // The gift on offer becomes owned, so the refresh has to pick another skin.
        Archive.Try2UnlockBall(Archive.MFGBalls[0]);
        DateTime? next = null;
        // Attached only after LogIn, which creates the modules anew.
        MM.MTimeModule().onRefreshGift += moment => next = moment;

        Host.StepUntil(() => next is not null);

        Assert.InRange(Clock.LocalNow.TimeOfDay.TotalSeconds, 0, 10.0 / Clock.FramesPerSecond);
        // The refresh comes as 11 March begins and announces the one after it, at the next
        // midnight.
        Assert.Equal(new DateTime(2026, 3, 12), next);
        Assert.Contains(Archive.MFGBalls[0], Enumerable.Range(10002, 3).Except(Archive.UnlockedBalls));
    }

    [Fact]
    public void The_last_skin_on_sale_that_is_not_owned_is_still_a_gift_and_none_is_once_all_are()
    {
        // A run without tables, just to store two skins as owned before the login picks the gifts.
        Start();
        Archive.Try2UnlockBall(10002);
        Archive.Try2UnlockBall(10003);
        Host.Step();
        LogIn();
        Assert.Equal([10004], Archive.MFGBalls);

        Archive.Try2UnlockBall(10004);
        Host.WallClock.Now += TimeSpan.FromDays(1);
        Host.Step(PollFrames);
        // With every skin owned the list holds a single 0 rather than being empty.
        Assert.Equal([0], Archive.MFGBalls);
    }

    [Fact]
    public void The_login_cycle_starts_again_after_seven_days_and_a_garbled_date_counts_as_today()
    {
        Start();
        // Eight logins on eight days count 1 to 7 and then 1 again.
        for (var day = 0; day < 8; day++)
        {
            Host.WallClock.Now += TimeSpan.FromDays(1);
            Archive.RefleshDailyLogin();
        }
        Assert.Equal(1, Archive.DailyLoginTrack);

        Archive.SaveData("31.13.2026", MTag.DailyLoginDate);
        Host.Step();
        Start();
        Assert.False(Archive.CheckDailyLogin());
        Assert.Single(Host.Log.Errors);
        // The garbled text is replaced by the current time: the default start, noon on 10 March,
        // plus the eight days.
        Assert.Equal("2026-03-18 12:00:00", Archive.GetData<string>(MTag.DailyLoginDate));
    }

    /// <summary>
    /// The login on 1 September is stored as the latest day. Back on 12 March nothing is new,
    /// although that is later than the first login on 10 March; the third login counts only once 2
    /// September begins.
    /// </summary>
    [Fact]
    public void A_day_taken_by_a_clock_set_ahead_comes_again_only_once_it_has_passed_and_its_moments_stay_as_stored()
    {
        Options = new() { StartTime = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero) };
        LogIn();
        Host.WallClock.Now = new(2026, 9, 1, 12, 0, 0, TimeSpan.Zero);
        LogIn();
        Archive.MFGWatchedTrack = 3;
        Archive.WatchADTimeUTC = Clock.UtcNow;
        Host.Step();
        var ahead = StoredMoments();
        Assert.Equal((new DateTime(2026, 9, 1), new DateTime(2026, 9, 2)), (ahead.Item1.Date, ahead.Item2));
        Assert.Equal(Archive.WatchADTimeUTC, ahead.Item3);

        Host.WallClock.Now = new(2026, 3, 12, 12, 0, 0, TimeSpan.Zero);
        LogIn();
        Assert.False(Archive.CheckDailyLogin());
        Assert.Equal((2, 3), (Archive.DailyLoginTrack, Archive.MFGWatchedTrack));
        Assert.Equal(ahead, (Archive.DailyLoginDate, Archive.MFGLastRefreshDate, Archive.WatchADTimeUTC));
        // The file is compared as well as the modules' values, to show that the login did not
        // write the later moments back as earlier ones.
        Assert.Equal(ahead, StoredMoments());

        Host.WallClock.Now = new(2026, 9, 1, 23, 59, 0, TimeSpan.Zero);
        LogIn();
        Assert.Equal((2, 3), (Archive.DailyLoginTrack, Archive.MFGWatchedTrack));

        Host.WallClock.Now = new(2026, 9, 2, 0, 0, 1, TimeSpan.Zero);
        LogIn();
        Assert.Equal((3, 0), (Archive.DailyLoginTrack, Archive.MFGWatchedTrack));
    }

    /// <summary>The login date, the gifts' next refresh and the last free video, as the save file holds them.</summary>
    private static (DateTime, DateTime, DateTime) StoredMoments()
    {
        // Read straight from disk, past the archive. The login date is stored as text, the other
        // two as date values.
        var file = SaveStore.ReadFile(SaveStore.FilePath);
        return (
            DateTime.ParseExact(
                file.Get(nameof(MTag.DailyLoginDate), ""),
                "yyyy-MM-dd HH:mm:ss",
                CultureInfo.InvariantCulture
            ),
            file.Get(nameof(MTag.MFGLastRefreshDate), DateTime.MinValue),
            file.Get(nameof(MTag.WatchADTimeUTC), DateTime.MinValue)
        );
    }

    /// <summary>
    /// Options must be set before the first call, since later runs take their time from the clock
    /// of the run before.
    /// </summary>
    private void LogIn()
    {
        Launch();
        Archive.RefleshDailyLogin();
        MM.MTimeModule().InitDailyTrack();
        Host.Step(PollFrames);
    }
}
