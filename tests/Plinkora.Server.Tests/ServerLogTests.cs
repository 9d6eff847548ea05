/*
 * Runs the server as a program of its own and checks each failure twice: by the status the client
 * gets and by the line the server writes. ServerProcess gathers the output, and WaitFor waits for
 * a text in it, because a line may arrive after the response. Each test ends its server before
 * Dispose deletes the folder.
 */
using System.Net;

namespace Plinkora.Server.Tests;

/// <summary>The server's own failures, as the client gets them and as its keeper reads of them.</summary>
public sealed class ServerLogTests : IDisposable
{
    private const string Name = "0123456789ABCDEF0123456789ABCDEF.es3";
    private const string OtherName = "F123456789ABCDEF0123456789ABCDEF.es3";

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("plinkora-server-log-");

    private string Data => Path.Combine(_root.FullName, "data");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public async Task A_full_disk_fails_an_upload_as_the_server_s_own_and_keeps_the_save_before_it()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The small disk is mounted where the server alone sees it, so the test must check the
        // kept save through the client and not in Data.
        await using var server = await ServerProcess.StartOnSmallDisk(Data, kilobytes: 256);
        using var client = new HttpClient { BaseAddress = new Uri(server.Address) };
        byte[] kept = [.. Enumerable.Repeat((byte)1, 100_000)];
        Assert.Equal(200, await ProtocolTests.Upload(client, "game", "net", Name, kept));

        // 256 kilobytes are 262,144 bytes: the first save fits, but 400,000 would not fit even on
        // an empty disk.
        Assert.Equal(507, await ProtocolTests.Upload(client, "game", "net", Name, new byte[400_000]));

        Assert.Equal(kept, await client.GetByteArrayAsync($"game/net/{Name}"));
        await server.WaitFor("An upload could not be stored, and the save before it is kept: No space left on device");
    }

    [Fact]
    public async Task What_stands_in_a_save_s_place_is_logged_with_its_cause_and_moved_aside_on_upload()
    {
        if (OperatingSystem.IsWindows())
            return;
        await using var server = await ServerProcess.Start(Data);
        using var client = new HttpClient { BaseAddress = new Uri(server.Address) };
        var platform = Directory.CreateDirectory(Path.Combine(Data, "game", "net")).FullName;
        var secret = Path.Combine(_root.FullName, "secret");
        File.WriteAllText(secret, "someone else's");
        File.CreateSymbolicLink(Path.Combine(platform, Name), secret);
        // The second name gets a folder, so a link and a folder are tested in one run.
        Directory.CreateDirectory(Path.Combine(platform, OtherName));

        foreach (var name in new[] { Name, OtherName })
            using (var response = await client.GetAsync($"game/net/{name}"))
                Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
        await server.WaitFor($"The save game/net/{Name} cannot be read from the disk: \"{platform}/{Name}\" is a link");
        // Stops at the colon: a cause must be logged, but its wording is left open here.
        await server.WaitFor($"The save game/net/{OtherName} cannot be read from the disk: ");

        foreach (var name in new[] { Name, OtherName })
        {
            Assert.Equal(200, await ProtocolTests.Upload(client, "game", "net", name, [1, 2, 3]));
            // The text ends before the last part of the new name, which the test does not fix.
            await server.WaitFor($"Moved aside to \"{platform}/.{name}.unusable-");
        }
        // The upload replaced the link itself and did not write through it.
        Assert.Equal("someone else's", File.ReadAllText(secret));
    }
}
