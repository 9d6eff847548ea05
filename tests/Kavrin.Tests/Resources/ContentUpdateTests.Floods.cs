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
        Assert.InRange(_server.LongestFloodTaken, 1, LoopbackContentServer.MostTakenByARefusal);
        Assert.Empty(Cache.GetFiles("*.part"));

        _server.Floods = _ => false;
        Assert.Equal("second update", Launch());
    }
}
