/*
 * A real loopback server serves a temporary folder, so redirects and overlong answers pass through
 * an actual connection. The constructor starts it, names it in the settings file and puts a three
 * byte save in two places, the usual path and a copy under /moved for redirects. Each test picks
 * the server's behaviour from the words of its row, starts a transfer, runs some frames and then
 * checks the callback's answer, the log and how much of a flood was taken.
 */
namespace Kavrin.Tests.Archive;

/// <summary>Downloads and uploads of an account's save, with a server on this computer that answers as it should not.</summary>
public sealed class SaveDownloadTests : IDisposable
{
    private static readonly string Digest = KTools.CalculateMD5Hash("net7");
    /// <summary>
    /// The game's name, the platform and a digest of platform and account together, the path a
    /// download asks for.
    /// </summary>
    private static readonly string ServerPath = $"/Headless/net/{Digest}.es3";

    private readonly DirectoryInfo _served = Directory.CreateTempSubdirectory("kavrin-saves-");
    private readonly LoopbackContentServer _server;
    private readonly HeadlessHost _host = new();
    private readonly KArchiveModule _archive = new();
    private readonly List<string> _answers = [];

    public SaveDownloadTests()
    {
        _server = new LoopbackContentServer(_served.FullName);
        _server.WarmUp();
        // The host and archive already exist here, so this works as long as the server's address
        // is read no earlier than the first transfer. The doubled dollar sign keeps the single
        // braces as JSON.
        File.WriteAllText(Path.Combine(App.DataPath, Settings.FileName), $$"""{"saveServer":"{{_server.Address}}"}""");
        foreach (var folder in new[] { "", "/moved" })
        {
            // Joined by hand because ServerPath starts with a slash, and Path.Combine would drop
            // what comes before it.
            var path = _served.FullName + folder + ServerPath;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, [1, 2, 3]);
        }
    }

    public void Dispose()
    {
        // The server stops before the folder it serves is deleted.
        _server.Dispose();
        _host.Dispose();
        _served.Delete(recursive: true);
    }

    [Theory]
    [InlineData("its save", "True 3", null)]
    [InlineData("a flood that says its length", "False none", "too long to be read")]
    [InlineData("a flood that does not", "False none", "too long to be read")]
    [InlineData("a redirect to the same server", "True 3", null)]
    [InlineData("a redirect to plain http elsewhere", "False none", "http://saves.example, which is not allowed")]
    public void A_download_is_kept_only_whole_within_a_saves_length_from_an_allowed_address(
        string answer,
        string kept,
        string? refusal
    )
    {
        // One byte from an earlier attempt. "True 3" shows that it was replaced, "none" that it
        // was not left behind as if it were the result.
        SaveStore.WriteFile(Digest + ".tmp", [9]);
        _server.Floods = _ => answer.StartsWith("a flood");
        _server.FloodTellsLength = answer.EndsWith("its length");
        // Just the first path is redirected. The moved path gets no redirect, so the accepted case
        // ends there after one hop.
        _server.Redirects = asked =>
            asked != ServerPath ? null
            : answer == "a redirect to the same server" ? $"{_server.Address}/moved{ServerPath}"
            : answer == "a redirect to plain http elsewhere" ? $"http://saves.example/moved{ServerPath}"
            : null;

        _archive.DownloadSpecifyArchive("net", "7", (_, _, success, file) =>
            _answers.Add(
                $"{success} {(SaveStore.FileExists(file) ? File.ReadAllBytes(Path.Combine(App.DataPath, file)).Length : "none")}"
            )
        );
        Run(3);

        Assert.Equal([kept], _answers);
        Assert.Equal(refusal is not null, _host.Log.Errors.Any(line => refusal is not null && line.Contains(refusal)));
        // A refused flood must be dropped early, not read to its end and then rejected; this holds
        // whether or not the length was told beforehand.
        Assert.InRange(_server.LongestFloodTaken, 0, LoopbackContentServer.MostTakenByARefusal);
    }

    /// <summary>
    /// The save reaches the server in each row; what differs is the reply. An endless reply counts
    /// as a failed upload, although the account itself is bound, since BindAccountInfo returns true
    /// before the transfer ends.
    /// </summary>
    [Theory]
    [InlineData("its status", true)]
    [InlineData("a flood that says its length", false)]
    [InlineData("a flood that does not", false)]
    public void An_uploads_answer_is_taken_only_within_a_few_kilobytes(string answer, bool uploaded)
    {
        // An empty file gives the upload address something to answer with.
        File.WriteAllText(Path.Combine(_served.FullName, "upload_data_file.php"), "");
        _server.Floods = name => answer.StartsWith("a flood") && name == "upload_data_file.php";
        _server.FloodTellsLength = answer.EndsWith("its length");

        _archive.ReadAll();
        // Saving does nothing until the properties have been read, which takes several frames, so
        // binding has to wait for it.
        Run(20);
        Assert.True(_archive.BindAccountInfo("net", "7", success => _answers.Add($"{success}")));
        Run(3);

        Assert.Equal([$"{uploaded}"], _answers);
        Assert.Equal(!uploaded, _host.Log.Errors.Any(line => line.Contains("too long to be read")));
        Assert.InRange(_server.LongestFloodTaken, 0, LoopbackContentServer.MostTakenByARefusal);
    }

    private void Run(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _host.Step();
            _archive.DoUpdate();
        }
    }
}
