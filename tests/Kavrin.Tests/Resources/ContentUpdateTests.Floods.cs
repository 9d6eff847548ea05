/*
 * Checks that a launch bounds what it takes from a server that sends too much or sends the wrong
 * bytes. The tests launch once to fill the cache, publish a second set, flood some of its answers
 * and launch again, which must play the first set. They also check what was logged, how much was
 * taken or allocated, and that no draft stays in the cache.
 */
using System.Runtime.InteropServices;

namespace Kavrin.Tests.Resources;

// A server that answers with far more than it should.
public sealed partial class ContentUpdateTests
{
    [Theory]
    [InlineData("every answer", true)]
    [InlineData("every answer", false)]
    [InlineData("the table", true)]
    [InlineData("the table", false)]
    public void An_answer_longer_than_expected_is_refused_as_it_arrives_and_the_last_complete_set_plays(
        string flooded,
        bool toldLength
    )
    {
        Assert.Equal("first update", Launch());
        var table = Path.GetFileName(Publish(_served, "second update"));
        _server.Floods = name => flooded == "every answer" || name == table;
        _server.FloodTellsLength = toldLength;

        Assert.Equal("first update", Launch());
        Assert.Contains(_problems, IsIncomplete<KCDNAssetsCacheState>);
        Assert.Contains(_problems, line => line.Contains("too long to be read"));
        // At least one byte shows that a flood was really met; the upper bound shows that reading
        // stopped early.
        Assert.InRange(_server.LongestFloodTaken, 1, LoopbackContentServer.MostTakenByARefusal);
        Assert.Empty(Cache.GetFiles("*" + Drafts.End));

        // The refusal must not stick: once the server answers properly, the next launch takes the
        // new set.
        _server.Floods = _ => false;
        Assert.Equal("second update", Launch());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bundles_as_long_as_the_manifest_says_but_not_the_ones_it_names_are_refused_without_being_held(
        bool toldLength
    )
    {
        Assert.Equal("first update", Launch());
        var noise = new Random(25);
        var lengths = new List<long>();
        foreach (var name in new[] { "noise 1.sound", "noise 2.sound" })
        {
            // Each clip holds 6,291,456 bytes of samples. Holding one answer could pass unnoticed
            // under the limit of 8,388,608 bytes, but holding both could not.
            var samples = new short[3 << 20];
            noise.NextBytes(MemoryMarshal.AsBytes(samples.AsSpan()));
            var bundle = _served.Add(name, new SoundClip { Samples = samples });
            // The bundle's file has to be written before its length can be read.
            Publish(_served, "second update");
            lengths.Add(new FileInfo(_served.FileOf(bundle)).Length);
        }
        _server.Floods = name => name.StartsWith("noise", StringComparison.Ordinal);

        // Whole pieces of the flood, which then runs no longer than the manifest says of either.
        (_server.FloodLength, _server.FloodTellsLength) = (lengths.Min() & ~0xFFFFL, toldLength);

        string? launched = null;
        var allocated = Allocations.Of(() => launched = Launch());

        Assert.Equal("first update", launched);
        Assert.Contains(_problems, IsIncomplete<KCDNAssetsCacheState>);
        Assert.Contains(_problems, line => line.EndsWith("It is not a bundle, or is of another version."));
        Assert.InRange(allocated, 0, MostAllocatedByALaunch);
        Assert.Empty(Cache.GetFiles("*" + Drafts.End));
    }
}
