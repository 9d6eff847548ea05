/*
 * Puts symbolic links and other impostors where the server keeps its saves, and checks that a
 * download through them answers 500, that an upload answers 200 and that the folder outside stays
 * as it was. InitializeAsync fills that folder, and Snapshot, taken before and after, is the
 * proof. The two theories repeat their steps for each client over the same data folder, so each
 * round must clear away what it planted. The other two tests change folders under work in
 * progress: one drives SaveShelf directly, the other runs SwapForLinks beside parallel requests.
 */
using System.Net;
using System.Text;
using Plinkora.LocalServices.Saves;

namespace Plinkora.Server.Tests;

/// <summary>Links in the server's folder, over the network and in the game's own process alike: none is followed.</summary>
public sealed class LinkTests : BothServersTest
{
    private const string Name = "0123456789ABCDEF0123456789ABCDEF.es3";
    private const string SavePath = "game/net/" + Name;

    /// <summary>A folder of someone else's, laid out as the server's own, with a save of theirs in it.</summary>
    private string Outside => Path.Combine(Root.FullName, "outside");

    /// <summary>
    /// The save outside has the same relative path as the real one, so a link at the file, at "net"
    /// or at "game" leads to a file that exists. A server that followed it would answer 200 with
    /// "someone else's".
    /// </summary>
    public override Task InitializeAsync()
    {
        var secret = Path.Combine(Outside, SavePath);
        Directory.CreateDirectory(Path.GetDirectoryName(secret)!);
        File.WriteAllText(secret, "someone else's");
        return base.InitializeAsync();
    }

    [Theory]
    [InlineData(SavePath)]
    [InlineData("game/net")]
    [InlineData("game")]
    public async Task A_link_on_the_way_to_a_save_is_never_followed_and_an_upload_moves_it_aside(string where)
    {
        var before = Snapshot(Outside);
        foreach (var client in Clients)
        {
            var link = Path.Combine(Data, where);
            // Makes the parents but not the entry itself, since a link cannot be created where
            // something already stands.
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, Path.Combine(Outside, where));

            using (var response = await client.GetAsync(SavePath))
                Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
            Assert.Equal(200, await ProtocolTests.Upload(client, "game", "net", Name, [1, 2, 3]));

            Assert.Equal([1, 2, 3], await client.GetByteArrayAsync(SavePath));
            // LinkTarget is null for a plain file or folder, so the upload must have put a real
            // one where the link stood.
            Assert.Null(new FileInfo(link).LinkTarget);
            // The second client's link needs this place free. For "game" and "game/net" a real
            // folder now stands here, for the full path a file.
            if (Directory.Exists(link))
                Directory.Delete(link, recursive: true);
            else
                File.Delete(link);
        }

        Assert.Equal(before, Snapshot(Outside));
        // What is moved aside stays in the same parent under a dotted name: for "game/net" the
        // pattern is ".net.*" inside "game".
        var aside = Directory.GetFileSystemEntries(
            Path.GetDirectoryName(Path.Combine(Data, where))!,
            $".{Path.GetFileName(where)}.*"
        );
        // One for each client's round. Each must still be the link with its old target, so it was
        // renamed and not copied through.
        Assert.Equal(2, aside.Length);
        Assert.All(aside, path => Assert.Equal(Path.Combine(Outside, where), new FileInfo(path).LinkTarget));
    }

    /// <summary>
    /// Takes its rows from the enum, so a new Impostor value is tested without a change here.
    /// </summary>
    public static TheoryData<Impostor> AllImpostors() => new(Enum.GetValues<Impostor>());

    /// <summary>A hard link leads to someone else's file as surely as a symbolic one, and a device reads as empty.</summary>
    [Theory]
    [MemberData(nameof(AllImpostors))]
    public async Task Whatever_takes_a_save_s_place_is_never_read_and_an_upload_moves_it_aside(Impostor impostor)
    {
        if (OperatingSystem.IsWindows())
            return;
        var save = Path.Combine(Data, SavePath);
        var before = Snapshot(Outside);
        foreach (var client in Clients)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(save)!);
            // The impostor is held through both the download and the upload, and let go before the
            // new save is read back.
            using (impostor.Plant(save, Path.Combine(Outside, SavePath)))
            {
                using (var response = await client.GetAsync(SavePath))
                    Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
                Assert.Equal(200, await ProtocolTests.Upload(client, "game", "net", Name, [1, 2, 3]));
            }

            Assert.Equal([1, 2, 3], await client.GetByteArrayAsync(SavePath));
            // Exactly one entry may have been moved aside in this round. Deleting it lets the next
            // client's round count from none.
            File.Delete(Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(save)!, $".{Name}.*")));
            File.Delete(save);
        }
        Assert.Equal(before, Snapshot(Outside));
    }

    [Fact]
    public void A_draft_stays_in_the_folder_of_drafts_that_it_was_begun_in_once_a_link_takes_that_folder_s_place()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Path.Combine(Root.FullName, "shelf");
        var drafts = Path.Combine(folder, ".incoming");
        var victim = Directory.CreateDirectory(Path.Combine(Root.FullName, "victim")).FullName;
        // Both drafts are begun while the folder is real. After the move and the link, their old
        // paths lead into the victim folder, so work done by path alone would land there.
        using var shelf = new SaveShelf(folder);
        shelf.Prepare();
        var stored = shelf.NewDraft();
        var dropped = shelf.NewDraft();
        Directory.Move(drafts, drafts + ".held");
        File.CreateSymbolicLink(drafts, victim);
        // Bears the name of the draft to be dropped, so a Dispose that deleted by the old path
        // would delete this file.
        var theirs = Path.Combine(victim, Path.GetFileName(dropped.Path));
        File.WriteAllText(theirs, "theirs");

        using (stored)
        {
            using (var file = stored.Create())
                file.Write([1, 2, 3]);
            Assert.Equal((HttpStatusCode.OK, null), shelf.Store("game", "net", Name, stored));
        }
        dropped.Dispose();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(folder, SavePath)));
        Assert.Equal([theirs], Directory.GetFileSystemEntries(victim));
        Assert.Equal("theirs", File.ReadAllText(theirs));
        // The stored draft has left for its final place and the dropped one has left nothing
        // behind.
        Assert.Empty(Directory.GetFileSystemEntries(drafts + ".held"));
    }

    [Fact]
    public async Task A_folder_swapped_for_a_link_while_saves_come_and_go_never_leads_one_outside()
    {
        const int Requests = 300;
        var client = Clients[0];
        // Gives the swapper a "game" folder to move and the first downloads a save to find.
        Assert.Equal(200, await ProtocolTests.Upload(client, "game", "net", Name, [7]));
        var before = Snapshot(Outside);
        using var done = new CancellationTokenSource();
        var swaps = Task.Run(() => SwapForLinks(Path.Combine(Data, "game"), Path.Combine(Outside, "game"), done.Token));

        var answers = new List<string>();
        await Parallel.ForAsync(0, Requests, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (i, _) =>
        {
            string answer;
            if (i % 2 == 0)
                answer = $"upload {await ProtocolTests.Upload(client, "game", "net", Name, [7])}";
            else
            {
                using var response = await client.GetAsync(SavePath);
                answer = $"{(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}";
            }
            // Up to eight requests finish at once, and a List does not bear concurrent adds.
            lock (answers)
                answers.Add(answer);
        });
        // The swapper must have ended before the outside folder is compared, and its count is
        // ready only then.
        await done.CancelAsync();
        var swapped = await swaps;

        // Without enough swaps the requests would have met no link, and the test would pass while
        // proving nothing.
        Assert.True(swapped > 10, $"Only {swapped} swaps were made.");
        Assert.Equal(before, Snapshot(Outside));
        Assert.All(answers, answer =>
            Assert.Contains(answer, new[] { "upload 200", "upload 500", "200 \u0007", "404 ", "500 " })
        );
    }

    /// <summary>Swaps the folder for a link to another and back, as fast as it can, until told to stop.</summary>
    /// <returns>How many times the link stood in its place.</returns>
    private static int SwapForLinks(string folder, string target, CancellationToken stop)
    {
        var held = folder + ".held";
        var swapped = 0;
        while (!stop.IsCancellationRequested)
        {
            // The server may move the link aside, or make the folder anew, at any step: each step is tried alone.
            Try(() => Directory.Move(folder, held));
            if (Try(() => File.CreateSymbolicLink(folder, target)))
                swapped++;
            Try(() =>
            {
                // A real folder that the server has made meanwhile has no link target and is left
                // alone.
                if (new FileInfo(folder).LinkTarget is not null)
                    File.Delete(folder);
            });
            // The move back fails if the server has made the folder anew. The held copy is then
            // thrown away, or its name would block the first move of the next round.
            if (!Try(() => Directory.Move(held, folder)))
                Try(() => Directory.Delete(held, recursive: true));
        }
        return swapped;
    }

    /// <summary>
    /// Tells whether the step was completed. Missing files and folders count as IOException too;
    /// any other exception ends the swapping and surfaces when its task is awaited.
    /// </summary>
    private static bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Lists folders by path and files by path and text, sorted because the order of enumeration is
    /// not promised. An added, removed or rewritten file thus makes two snapshots differ.
    /// </summary>
    private static string[] Snapshot(string folder) =>
        [
            .. new DirectoryInfo(folder)
                .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
                .Select(entry =>
                    entry is FileInfo file
                        ? $"{entry.FullName} {Encoding.UTF8.GetString(File.ReadAllBytes(file.FullName))}"
                        : entry.FullName
                )
                .Order(StringComparer.Ordinal),
        ];
}
