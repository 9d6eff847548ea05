/*
 * Checks what calls to the bridge, the event classes and ZENTraceApi are turned into, and how the
 * bridge counts time and frames. EventsOf runs an action and returns the events it caused, which
 * keeps those of the launch out. Time moves only by hand here: Game.WallClock gives the seconds,
 * Game.Step the frames, and TakeTrip sends the game to the background and back.
 */
using MZENLTV;
using Plinkora.Data;
using Plinkora.LocalServices.Events;
using Plinkora.Services;

namespace Plinkora.Tests.Services;

public sealed class TrackingTests : ServiceTest
{
    /// <summary>
    /// Looked up at each use, and there must be an instance by then, so tests finish the launch
    /// first.
    /// </summary>
    private static MOstrel Bridge => MOstrel.Instance!;

    [Fact]
    public void Events_carry_their_values_in_the_order_of_the_wire()
    {
        Game.FinishLaunch();

        var events = EventsOf(() =>
        {
            Bridge.OstrelT0R("3", "1", "0", "1");
            // The order of the arguments is not that of the wire: 7 and 9 are passed last, but
            // come out as E=9 D=7.
            Bridge.OstrelT0F("u", "5", "2", "7", "9");
            Bridge.OstrelT09("u", "0", "4", "31", "1", "900", "2", "0");
            Bridge.OstrelT0C1("m", "g", "s", "1", "f");
            MGAEvent.DSPopRate(2, 3, "rate");
            MGAEvent.SourceLogin(50, 3);
            MGAEvent.PuzzleGameComplete(27, 2);
            MUMEvent.FinishLevel(27);
        });

        Assert.Equal(
            [
                "T0R I=3 E=0 R=1 S=1",
                "T0F U=u A=5 C=2 E=9 D=7",
                "T09 U=u M=0 G=4 D=31 P=1 S=900 E=2 F=0",
                "T0C1 M=m G=g S=s T=1 F=f",
                "design PopRate:2:3:rate",
                "resource source Diamond 50 Login day3",
                "progression complete level 27 2",
                "levelFinished Stage_27",
            ],
            events
        );
    }

    /// <summary>
    /// Quotes, backslashes, line breaks and U+0001 are escaped; markup signs, letters beyond ASCII,
    /// U+2028 and U+007F stay as they are. The third value imitates the end of an entry and must
    /// not break out of its string.
    /// </summary>
    [Theory]
    [InlineData("1", "1")]
    [InlineData("é <+&'/> 球", "é <+&'/> 球")]
    [InlineData("a\"},{\"k\":\\\n", """a\"},{\"k\":\\\n""")]
    [InlineData("😀 \u2028\u007f\u0001", "😀 \u2028\u007f\\u0001")]
    public void Map_text_is_escaped_only_where_JSON_needs_it(string value, string written)
    {
        // Tracing needs one step to be initialized; without it the call would be dropped, as the
        // next test shows.
        Game.Step();
        ZENTraceApi.traceDictionary("key", new Dictionary<string, string> { ["A"] = value, ["B"] = "2" });

        Assert.Equal(
            $$"""{ "array":[{"k":"A","v":"{{written}}"},{"k":"B","v":"2"}]}""",
            EventFile.Read(Game.Engine.Devices.Files, DataPath).Last().args[1]!.ToString()
        );
    }

    [Fact]
    public void What_cannot_be_traced_is_dropped_with_its_reason()
    {
        // The engine is current but has not stepped, so the SDK is not yet initialized and the
        // first call is refused.
        Game.Engine.MakeCurrent();
        Assert.Empty(EventsOf(() => ZENTraceApi.traceKey("early")));
        Game.Step();
        // The limit is inclusive: a key of 128 characters is traced, one of 129 is dropped.
        var longest = new string('k', 128);

        var events = EventsOf(() =>
        {
            ZENTraceApi.traceKey(null);
            ZENTraceApi.traceKey(longest + "k");
            ZENTraceApi.traceString("key", null);
            ZENTraceApi.traceDictionary("key", new Dictionary<string, string>());
            ZENTraceApi.guestLogin(null);
            ZENTraceApi.traceKey(longest);
        });

        Assert.Equal([longest], events);
        // Six calls are dropped but five warnings are expected, as the null key leaves none. An
        // empty dictionary is reported in the same words as a null one.
        Assert.Equal(
            [
                "Fail to call traceKey(), please initialize the analysis SDK first!!!",
                "the key's length must be lower than 128.",
                "can't trace a null value.",
                "can't trace a null dictionary.",
                "===> fail to call guestLogin(), gameAccountId can't be null.",
            ],
            Game.Log.Warnings
        );
    }

    [Fact]
    public void The_level_clock_leaves_out_the_time_in_the_background()
    {
        Game.FinishLaunch();
        TakeTrip(seconds: 0);
        // Clears the stage time after the empty trip, so that the count below starts from zero.
        MM.Archive().MOstrelStageTime = 0;
        Bridge.StartGamingTime();
        Game.WallClock.Now += TimeSpan.FromSeconds(6.5);

        // Halves round to the even number, so 6.5 seconds are reported as 6. The 100 seconds away
        // must not be added to the clock.
        Assert.Equal(["T02 6"], EventsOf(() => TakeTrip(seconds: 100)));
        Game.WallClock.Now += TimeSpan.FromSeconds(3.5);

        // The 6 seconds from before the trip and 3.5 since, rounded to 4, make 10. If the trip
        // counted, this would be 110.
        Assert.Equal(6 + 4, Bridge.PauseGamingTime(isSave: false));
        Assert.Equal(6, Bridge.PauseGamingTime(isSave: true));
    }

    [Fact]
    public void The_mark_of_the_games_own_trip_clears_ten_frames_after_the_last_return()
    {
        Game.FinishLaunch();
        Bridge.isGamePopSelf = true;
        TakeTrip(seconds: 1);
        Game.Step(5);
        TakeTrip(seconds: 1);

        // Fourteen frames have now passed since the first return but only nine since the second,
        // so the mark still stands: the second trip started the count anew.
        Game.Step(9);
        Assert.True(Bridge.isGamePopSelf);
        Game.Step();
        Assert.False(Bridge.isGamePopSelf);
    }

    private void TakeTrip(int seconds)
    {
        Game.Engine.SetPaused(true);
        // The clock moves while the engine is paused, so these seconds belong wholly to the
        // background.
        Game.WallClock.Now += TimeSpan.FromSeconds(seconds);
        Game.Engine.SetPaused(false);
    }
}
