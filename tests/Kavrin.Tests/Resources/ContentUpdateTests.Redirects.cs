/*
 * Checks which redirects a content download follows. After a first launch the new table is moved
 * to another folder of the server, and the request for its old address is redirected. A launch can
 * therefore show the second text only by following the redirect; otherwise it plays the cached
 * first set and logs why.
 */
namespace Kavrin.Tests.Resources;

// A server that sends the game elsewhere.
public sealed partial class ContentUpdateTests
{
    [Theory]
    [InlineData("to the same server", "second update", null)]
    [InlineData("to plain http elsewhere", "first update", "http://content.example, which is not allowed")]
    [InlineData("to a file of this computer", "first update", "file://, which is not allowed")]
    [InlineData("round in a circle", "first update", "redirected the request, and it did not arrive")]
    public void A_redirect_is_followed_only_to_an_address_that_content_may_come_from(
        string redirect,
        string text,
        string? refusal
    )
    {
        Assert.Equal("first update", Launch());
        var table = _served.FileOf(Publish(_served, "second update"));
        var path = Path.GetRelativePath(_served.Folder, table).Replace('\\', '/');
        var moved = Path.Combine(_served.Folder, "moved", path);
        Directory.CreateDirectory(Path.GetDirectoryName(moved)!);
        File.Move(table, moved);
        // Only the table's old address is redirected. The file address points at the moved table,
        // which exists, so a missing file cannot be what stops it. The last case sends the request
        // back to its own address.
        _server.Redirects = asked =>
            asked != "/" + path ? null
            : redirect == "to the same server" ? $"{_server.Address}/moved/{path}"
            : redirect == "to plain http elsewhere" ? $"http://content.example/moved/{path}"
            : redirect == "to a file of this computer" ? new Uri(moved).AbsoluteUri
            : $"/{path}";

        Assert.Equal(text, Launch());
        Assert.Equal(refusal is not null, _problems.Exists(IsIncomplete<KCDNAssetsCacheState>));
        // Without an expected refusal the predicate is false for any line, so both sides are
        // false.
        Assert.Equal(refusal is not null, _problems.Exists(line => refusal is not null && line.Contains(refusal)));
    }
}
