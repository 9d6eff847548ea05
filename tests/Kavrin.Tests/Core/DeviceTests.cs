/*
 * Checks the device layer on a headless host: how long the SDK singleton lives, when a service's
 * answer arrives, how padding follows the orientation and how the frame rate is measured. The
 * nested Helper stands in the service dictionary and posts its answer through ServiceBridge to the
 * node named Receiver, where the nested Receiver component notes it down for the test.
 */
namespace Kavrin.Tests.Core;

public sealed class DeviceTests
{
    [Fact]
    public void A_singleton_outlives_scenes_and_is_not_made_again()
    {
        using var host = new HeadlessHost();
        var first = LyriAndroidSDK.Instance!;
        Scene.Change("Next");
        Assert.Same(first, LyriAndroidSDK.Instance);
        Assert.Equal("", first.GetAndroidIDString());

        first.Node.DestroyNow();

        Assert.Null(LyriAndroidSDK.Instance);
        Assert.Single(host.Log.Warnings);
    }

    [Fact]
    public void A_service_returns_at_once_and_its_answer_arrives_in_the_next_frame()
    {
        var services = new Dictionary<string, IServiceClass> { [ServiceBridge.DeviceHelper] = new Helper() };
        using var host = new HeadlessHost(new() { Customize = devices => devices with { Services = services } });
        var receiver = Node.Spawn("Receiver").Add<Receiver>();

        Assert.Equal("id", LyriAndroidSDK.Instance!.GetAndroidIDString());
        Assert.Empty(receiver.Heard);
        // The answer was posted during the call above, yet nothing was heard until this step, so
        // callers can't count on it within the frame of the call.
        host.Step();

        Assert.Equal(["called GetGAIDString"], receiver.Heard);
    }

    /// <summary>
    /// Only one argument is 88, so getting it back proves which side the portrait top has turned
    /// to.
    /// </summary>
    [Theory]
    [InlineData(Orientation.Portrait, Side.Top)]
    [InlineData(Orientation.PortraitUpsideDown, Side.Bottom)]
    [InlineData(Orientation.LandscapeLeft, Side.Left)]
    [InlineData(Orientation.LandscapeRight, Side.Right)]
    public void The_top_padding_turns_with_the_device(Orientation orientation, Side side) =>
        Assert.Equal(88, new KMobileScreenInfo(DeviceType.UnKnow, default, 88, 0, 68, 0).GetPadding(orientation, side));

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    [InlineData(0, 0)]
    public void The_frame_rate_is_measured_in_game_time(float scale, int rate)
    {
        using var host = new HeadlessHost();
        var tool = Node.Spawn("Rate").Add<KFPSTool>();
        // A frame lasts 1/60 s, so at scale 2 it covers 1/30 s of game time and the rate reads 30.
        // At scale 0 no game time passes, and the rate must be 0.
        Clock.Scale = scale;

        host.Step(300);

        Assert.Equal(Enumerable.Repeat(rate, 20), tool.RecentRates);
    }

    private sealed class Helper : IServiceClass
    {
        public object? Call(string method, params object?[] args)
        {
            ServiceBridge.Answer("Receiver", "called", method);
            return "id";
        }
    }

    private sealed class Receiver : Component, IServiceReceiver
    {
        public List<string> Heard { get; } = [];

        public void Receive(string method, string message) => Heard.Add($"{method} {message}");
    }
}
