/*
 * Tests the layer between the game and its advert service: the switches and limits read from cloud
 * values, the cool-down of the extra-balls video, the order of video callbacks and the links that
 * leave the game. Cloud values are replaced through the advert service's overrides, and videos are
 * watched or abandoned in simulated time. The callbacks are heard by adding handlers after launch,
 * so that only what the test sets off is counted.
 */
using Plinkora.LocalServices.Adverts;
using Plinkora.Services;
using static MZENLTV.MZENLTVCtrl;

namespace Plinkora.Tests.Services;

public sealed class PlacementTests : ServiceTest
{
    /// <summary>
    /// Without text, with an empty object or with open at 0, the video is off. A valid object
    /// without open turns it on, and its unknown member is ignored. Text that breaks off turns it
    /// on too, with the default maximum of 5 and a warning.
    /// </summary>
    [Theory]
    [InlineData(null, false, 5, false)]
    [InlineData("{}", false, 5, false)]
    [InlineData("""{"open":0}""", false, 5, false)]
    [InlineData("""{"freevideoMax":2,"other":1}""", true, 2, false)]
    [InlineData("""{"freevideoMax":2,"open":""", true, 5, true)]
    public void Missing_and_invalid_cloud_values_give_the_defaults(string? text, bool isOn, int max, bool warns)
    {
        Game.FinishLaunch();
        Adverts.CloudOverrides[FreeVideo] = text;

        var record = GetFreeVideoCloudParams();

        Assert.Equal((isOn, max, 60f), (IsNeedShowFreeVideoRewardAd(), record.freevideoMax, record.cdSeconds));
        Assert.Equal(warns, Game.Log.Warnings.Any(line => line.Contains(FreeVideo)));
    }

    [Fact]
    public void The_question_switch_keeps_its_first_answer_for_the_run()
    {
        Adverts.CloudOverrides[AdPopUp] = """{"open":0}""";
        // Asked before the launch is finished, the question is answered with true despite the
        // override, and that answer must hold afterwards.
        Assert.True(IsPopUp());
        Game.FinishLaunch();
        Assert.True(IsPopUp());
    }

    [Fact]
    public void Extra_balls_cool_down_in_real_time_from_the_request_even_if_it_is_abandoned()
    {
        Game.FinishLaunch();
        // The argument is limited to less than five: 4 is accepted and 5 refused.
        Assert.Equal((true, false), (IsCanPlayExtraBallAd(4), IsCanPlayExtraBallAd(5)));

        // Game time stands still from here, so a cool-down measured in it would never end.
        Clock.Scale = 0;
        var requested = Clock.UnscaledTime;
        ShowExtraBallsAd();
        Game.AbandonVideo();
        // Subtracts the time the abandoned video has already taken, so the check falls 59.9
        // seconds after the request. The next step brings it to 60.1, just past the 60 seconds.
        Game.StepLong(requested + 59.9 - Clock.UnscaledTime);
        Assert.False(IsCanPlayExtraBallAd(0));
        Game.StepLong(0.2);
        Assert.True(IsCanPlayExtraBallAd(0));

        // The cool-down is over by now, so the refusal comes from the switch alone.
        Adverts.CloudOverrides[ExtraBallsVideo] = """{"open":2}""";
        Assert.False(IsCanPlayExtraBallAd(0));
    }

    /// <summary>
    /// The reward is earned after five seconds of watching; leaving on either side of that gives
    /// one result and not the other.
    /// </summary>
    [Theory]
    [InlineData(4.9, "abandon")]
    [InlineData(5.1, "reward")]
    public void A_video_reports_one_result_between_its_opening_and_its_closing(double watched, string result)
    {
        Game.FinishLaunch();
        List<string> heard = [];
        ZENSDK.ZENRewardWillOpenCallback += (placement, _) => heard.Add($"will open {placement}");
        ZENSDK.ZENRewardDidOpenCallback += (_, _) => heard.Add("open");
        ZENSDK.ZENRewardDidGivenCallback += (_, _) => heard.Add("reward");
        ZENSDK.ZENRewardDidAbandonCallback += (_, _) => heard.Add("abandon");
        ZENSDK.ZENRewardDidCloseCallback += (_, _) => heard.Add("close");

        // The second request comes before the first video has opened and must add no callbacks of
        // its own.
        ShowStarsRewardAd();
        ShowStarsRewardAd();
        Assert.Empty(heard);
        Game.WaitForOverlay<AdvertClip>();
        Assert.Equal(["will open stars_video", "open"], heard);
        Game.StepSeconds(watched);
        Game.PressBack();
        Game.StepSeconds(1);

        Assert.Equal(["will open stars_video", "open", result, "close"], heard);
        Assert.False(Game.IsOverlayShowing);
    }

    [Fact]
    public void A_second_start_or_answer_is_not_heard_and_a_video_without_placement_gets_the_default()
    {
        Game.FinishLaunch();
        var (starts, regions) = (0, new List<bool>());
        // The launch has already initialised the service, so this handler would hear only a second
        // initialisation, and the count must stay at 0.
        ZENSDK.ZENSDKInitFinishedCallback += (_, _) => starts++;

        Assert.Equal("initFibronAdSDK finished", FibronBaseApi.initFibronAdSDK(ZENConstant.SDKZONE_AUTO));
        Adverts.InEuropeanUnion = true;
        FibronBaseApi.isEuropeanUnionUser((inside, _) => regions.Add(inside));
        // Sends a further answer to the same question. The callback must have run once only, with
        // the answer true.
        ServiceBridge.Answer(
            "FibronAdSDK_Callback_Object",
            "onJavaCallback",
            """{"function":"user_is_european_union"}"""
        );
        Game.Step(2);
        FibronBaseApi.showRewardAd(null);
        Game.AbandonVideo();

        Assert.Equal(0, starts);
        Assert.Equal([true], regions);
        Assert.Equal("reward_vedio", Adverts.LastPlacement);
    }

    [Fact]
    public void The_links_open_the_store_page_and_an_escaped_mail()
    {
        OpenAppStoreURL();
        // The text holds characters that mean something in an address: a bare & would start a new
        // field and a + could be read as a space, so they must arrive as %26 and %2B.
        SendEmailToUS("us@example.org", "1+1 & more\n");

        Assert.Equal(
            [
                "https://store.plinkora.example/store/apps/details?id=com.plinkora.game",
                "mailto:us@example.org?subject=Plinkora(1.0.0%20%2CHeadless%20%2CNone)&body=1%2B1%20%26%20more%0A",
            ],
            Game.Platform.Opened.Select(address => address.AbsoluteUri)
        );
    }
}
