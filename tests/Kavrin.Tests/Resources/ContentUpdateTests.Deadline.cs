using Holding = Kavrin.Testing.LoopbackContentServer.Holding;

namespace Kavrin.Tests.Resources;

// A server that answers its file of settings and its manifest, and then holds back every bundle.
public sealed partial class ContentUpdateTests
{
    /// <summary>More bundles than the attempts at them could fetch in an update's time, ten at a time.</summary>
    private const int HeldBundles = 30;

    [Theory]
    [InlineData(Holding.Stall, "auto", 10)]
    [InlineData(Holding.Trickle, "auto", 10)]
    [InlineData(Holding.Half, "auto", 10)]
    [InlineData(Holding.Stall, "request", 20)]
    [InlineData(Holding.Trickle, "request", 20)]
    [InlineData(Holding.Half, "request", 20)]
    public void A_server_that_holds_back_its_bundles_delays_the_start_by_no_more_than_the_updates_deadline(
        Holding holding,
        string mode,
        float deadline
    )
    {
        _installed.Config = $"CDN={_server.Address}\nUPDATE_MODE={mode}\nSHOW_LOG=false";
        _installed.Write();
        for (var i = 0; i < HeldBundles; i++)
            _served.Add($"held {i}.template", new Node($"held {i}"));
        Publish(_served, "first update");
        _server.Holds = name => name.StartsWith("held ", StringComparison.Ordinal) ? holding : Holding.None;
        _server.TrickleInterval = TimeSpan.FromSeconds(0.3);

        // The answers that come are in their frame; each wave of held ones costs a frame this much real time.
        _patience = TimeSpan.FromSeconds(0.25);

        var launchedAfter = 0f;
        Assert.Equal("shipped", Launch(() => launchedAfter = Clock.UnscaledTime));
        Assert.InRange(launchedAfter, deadline - 1, deadline + 1);
        Assert.Contains(_problems, IsIncomplete<KCDNAssetsCacheState>);
        Assert.Contains(_server.Requests, name => name.StartsWith("held ", StringComparison.Ordinal));

        // What did arrive is kept: the next start fetches only what was held back.
        _server.Holds = _ => Holding.None;
        Assert.Equal("first update", Launch());
        Assert.DoesNotContain("textsheetdata.asset", _server.Requests);
        Assert.Contains(_server.Requests, name => name.StartsWith("held ", StringComparison.Ordinal));
    }
}
