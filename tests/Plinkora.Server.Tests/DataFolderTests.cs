/*
 * Starts the save server on data folders that are too open, deleted, blocked by foreign entries or
 * impossible to make, and checks modes, saves and messages. Most tests run the server through
 * LoopbackServer and store a save with ProtocolTests.Upload. The last one runs the server as a
 * process of its own, because it checks the exit code and the error output. Block plants the
 * obstacles, and Describe turns an entry into a path and an octal mode for comparison.
 */
using System.Diagnostics;
using Plinkora.LocalServices.Saves;

namespace Plinkora.Server.Tests;

/// <summary>The server's data folder: whose it is, and what it does with what it finds there.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const string Name = "0123456789ABCDEF0123456789ABCDEF.es3";
    private const string SavePath = "game/net/" + Name;

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("plinkora-server-data-");

    /// <summary>
    /// The property only names the folder. Either a test makes it while planting something, or the
    /// server does.
    /// </summary>
    private string Data => Path.Combine(_root.FullName, "data");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public async Task Every_save_and_folder_is_its_owners_alone_those_from_before_included()
    {
        // Windows has no Unix file modes, so there the test ends here without checking anything.
        if (OperatingSystem.IsWindows())
            return;
        var old = Path.Combine(Data, "game", "old", Name);
        Directory.CreateDirectory(Path.GetDirectoryName(old)!);
        File.WriteAllBytes(old, [9]);
        // These flags make 444 in octal. With the owner's write the old save gets 644, and with
        // ExecuteByAll the folders get 755, so the server has something to tighten.
        var openToAll = UnixFileMode.OtherRead | UnixFileMode.GroupRead | UnixFileMode.UserRead;
        File.SetUnixFileMode(old, openToAll | UnixFileMode.UserWrite);
        foreach (var folder in new[] { "game/old", "game", "" })
            File.SetUnixFileMode(Path.Combine(Data, folder), openToAll | UnixFileMode.UserWrite | ExecuteByAll);

        await using var server = await new LoopbackServer(Data).Start();
        using var client = new HttpClient { BaseAddress = new Uri(server.Address) };
        Assert.Equal(200, await ProtocolTests.Upload(client, "other", "net", Name, [1, 2, 3]));

        // The enumeration leaves out the folder it starts from, so the data folder itself is put
        // in front.
        var entries = new DirectoryInfo(Data)
            .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Prepend(new DirectoryInfo(Data));
        Assert.Equal(
            [
                "data 700",
                "data/.incoming 700",
                "data/game 700",
                "data/game/old 700",
                $"data/game/old/{Name} 600",
                "data/other 700",
                "data/other/net 700",
                $"data/other/net/{Name} 600",
            ],
            entries.Select(Describe).Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public async Task A_data_folder_removed_under_the_server_is_made_again_for_its_owner_alone()
    {
        if (OperatingSystem.IsWindows())
            return;
        var data = Path.Combine(_root.FullName, "above", "data");
        await using var server = await new LoopbackServer(data).Start();
        using var client = new HttpClient { BaseAddress = new Uri(server.Address) };
        // The parent goes too, so the server has to make two levels again before it can store the
        // save, and both must get mode 700.
        Directory.Delete(Path.Combine(_root.FullName, "above"), recursive: true);

        Assert.Equal(200, await ProtocolTests.Upload(client, "game", "net", Name, [1, 2, 3]));

        Assert.Equal(
            ["above 700", "above/data 700", "above/data/game 700", "above/data/game/net 700"],
            new[] { "above", "above/data", "above/data/game", "above/data/game/net" }
                .Select(folder => new DirectoryInfo(Path.Combine(_root.FullName, folder)))
                .Select(Describe)
        );
        Assert.Equal([1, 2, 3], await client.GetByteArrayAsync(SavePath));
    }

    /// <summary>Changing the mode of a file under two names would change the other's file too.</summary>
    [Fact]
    public async Task A_save_that_shares_a_hard_link_with_a_file_outside_is_moved_aside_and_the_file_keeps_its_mode()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var elsewhere = Path.Combine(_root.FullName, "theirs");
        File.WriteAllText(elsewhere, "theirs");
        // The mode belongs to the file and not to its name, so a change made through the save's
        // path would show on the other file as well.
        var openToAll =
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(elsewhere, openToAll);
        var save = Path.Combine(Data, SavePath);
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        Impostor.HardLinkToAnotherFile.Plant(save, elsewhere);

        await using var server = await new LoopbackServer(Data).Start();

        Assert.Equal(openToAll, File.GetUnixFileMode(elsewhere));
        Assert.False(File.Exists(save));
        // What is moved aside stays in the same folder, under a name with a dot in front and
        // something added behind.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(save)!, $".{Name}.*"));
        Assert.Equal("theirs", File.ReadAllText(aside));
    }

    /// <summary>
    /// Pairs of a path below the data folder and the kind of obstacle that Block puts there.
    /// </summary>
    public static TheoryData<string, string> InTheWay =>
        new()
        {
            { ".incoming", "file" },
            { ".incoming", "pipe" },
            { ".incoming", "link to nowhere" },
            { "game", "file" },
            { "game/net", "file" },
            { SavePath, "folder" },
            { SavePath, "hard link" },
            { SavePath, "pipe" },
        };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public async Task What_stands_where_the_server_keeps_its_own_is_moved_aside_before_and_while_it_runs(
        string where,
        string kind
    )
    {
        var blocked = Path.Combine(Data, where);
        // The first obstacle stands before the server starts. The second is planted below while it
        // runs, and an upload has to get past both.
        Block(blocked, kind);
        await using var server = await new LoopbackServer(Data).Start();
        using var client = new HttpClient { BaseAddress = new Uri(server.Address) };
        Assert.Equal(200, await ProtocolTests.Upload(client, "game", "net", Name, [1, 2, 3]));
        Assert.Equal([1, 2, 3], await client.GetByteArrayAsync(SavePath));

        // By now the server's own file or folder stands here, and it has to go before the next
        // obstacle can take its place.
        if (Directory.Exists(blocked))
            Directory.Delete(blocked, recursive: true);
        else
            File.Delete(blocked);
        Block(blocked, kind);
        Assert.Equal(200, await ProtocolTests.Upload(client, "game", "net", Name, [4, 5]));
        Assert.Equal([4, 5], await client.GetByteArrayAsync(SavePath));

        var aside = Directory.GetFileSystemEntries(Path.GetDirectoryName(blocked)!, $".{Path.GetFileName(blocked)}.*");
        // One entry from each round. The files that Block makes for hard links have no leading
        // dot, so the pattern does not count them.
        Assert.Equal(2, aside.Length);
        // The other kinds are left out because reading a pipe would wait for a writer and a link
        // to nowhere has nothing to read.
        if (kind is "file" or "folder" or "hard link")
            Assert.All(aside, path => Assert.Equal("kept", File.ReadAllText(kind == "folder" ? $"{path}/kept" : path)));
    }

    /// <summary>
    /// The first path is a file itself, the second lies below a file, so no folder can be made
    /// there.
    /// </summary>
    [Theory]
    [InlineData("a-file", "is a file, not a folder to keep the saves in.")]
    [InlineData("a-file/data", "cannot be made: ")]
    public async Task A_data_folder_that_cannot_be_one_stops_the_server_with_one_line(string data, string reason)
    {
        var file = Path.Combine(_root.FullName, "a-file");
        File.WriteAllText(file, "kept");
        var folder = Path.Combine(_root.FullName, data);
        var server = Path.Combine(AppContext.BaseDirectory, "Plinkora.Server.dll");
        // Port 0 lets the system choose a free port, should the server get as far as listening.
        var start = new ProcessStartInfo("dotnet", [server, "--data", folder, "--urls", "http://127.0.0.1:0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // If the server starts after all, the wait is cancelled after 30 seconds and the test
        // fails instead of hanging.
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(30));

        using var process = Process.Start(start)!;
        // Both streams are read while the process runs, since a full pipe would block it and it
        // would never exit.
        var (output, error) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync(deadline.Token);

        Assert.Equal(1, process.ExitCode);
        Assert.Equal("", await output);
        var line = Assert.Single((await error).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Plinkora.Server: \"{folder}\" {reason}", line);
        Assert.Equal("kept", File.ReadAllText(file));
    }

    /// <summary>
    /// A folder needs the execute bit to be entered, which the read and write flags alone do not
    /// give.
    /// </summary>
    private const UnixFileMode ExecuteByAll =
        UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>
    /// Expects the path to be free and makes its parent folders if need be. Any kind without a case
    /// of its own becomes a folder with a file in it.
    /// </summary>
    private static void Block(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case "file":
                File.WriteAllText(path, "kept");
                break;
            case "pipe":
                Pipes.Make(path);
                break;
            case "hard link":
                // The new Guid gives each round its own target, so the second hard link does not
                // reuse the first one's file.
                var elsewhere = $"{path}.{Guid.NewGuid():N}.elsewhere";
                File.WriteAllText(elsewhere, "kept");
                Impostor.HardLinkToAnotherFile.Plant(path, elsewhere);
                break;
            case "link to nowhere":
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "nowhere"));
                break;
            default:
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "kept"), "kept");
                break;
        }
    }

    /// <summary>
    /// A folder only its owner may use has the mode value 448, which base 8 turns into "700", as in
    /// "data/game 700".
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private string Describe(FileSystemInfo entry) =>
        $"{Path.GetRelativePath(_root.FullName, entry.FullName)} {Convert.ToString((int)entry.UnixFileMode, 8)}";
}
