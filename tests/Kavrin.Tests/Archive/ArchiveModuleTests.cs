/*
 * Saving, uploading and downloading of the archive are tested against a scripted server inside the
 * process. Run advances the host and then the archive frame by frame, as reading, saving and web
 * answers take several frames. The Answer method records each request and replies with the status
 * a test has set, and the callbacks write their results to a shared list of answers. ProbedArchive
 * adds members that fail or count, to show that one broken member does not stop the others.
 */
using System.Text;

namespace Kavrin.Tests.Archive;

public sealed class ArchiveModuleTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly ProbedArchive _archive;
    private readonly List<(string Address, string Body)> _requests = [];
    private readonly List<string> _answers = [];
    /// <summary>
    /// Status of the next replies; zero stands for a server that cannot be reached.
    /// </summary>
    private int _status = 200;

    public ArchiveModuleTests()
    {
        // Answer is called later, when a request is made, and uses the lists above, which the
        // field initializers have already filled in.
        _host = new(new() { Customize = devices => devices with { LocalServer = new ScriptedServer(Answer) } });
        _archive = new ProbedArchive();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reading is spread over frames. After three of them Broken has failed and been logged but
    /// Sound has not been read, so even a full save must write nothing, or it would store a
    /// half-read archive. Twenty frames later Sound has been read once and the save goes through.
    /// </summary>
    [Fact]
    public void Nothing_is_saved_until_every_property_has_been_read_and_a_broken_one_is_only_logged()
    {
        _archive.bind_platform_id = "7";
        _archive.ReadAll();
        Run(3);
        _archive.SaveAll(true);

        Assert.StartsWith("读取存档失败,name = Broken,error ", Assert.Single(_host.Log.Errors));
        Assert.Equal(0, _archive.Reads);
        Assert.False(SaveStore.Exists());

        Run(20);
        _archive.SaveAll(true);
        Assert.Equal((1, "7"), (_archive.Reads, SaveStore.Get("Archive_bind_id", "")));
    }

    /// <summary>
    /// The wait is tested at 9 and 11 seconds, either side of ten. At 9 nothing is saved and no
    /// operation is tried, so ES_Broken logs nothing either.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(11, true)]
    public void A_staggered_save_waits_ten_seconds_and_goes_on_after_a_failing_operation(int seconds, bool saves)
    {
        _archive.ReadAll();
        Run(seconds * Clock.FramesPerSecond);
        _archive.bind_platform_name = "net";
        _archive.SaveAll(false);

        // A staggered save spreads its work over frames: nothing is on disk after two, and the
        // value is there after four.
        Run(2);
        Assert.False(SaveStore.Exists());
        Run(2);
        Assert.Equal(saves, SaveStore.Has("Archive_bind_platform"));
        Assert.Equal(saves, _host.Log.Errors.Any(line => line.StartsWith("存档发生错误, ES_Broken")));
    }

    [Fact]
    public void Only_a_bound_save_is_uploaded_and_it_cannot_be_bound_to_a_second_account()
    {
        _archive.ReadAll();
        // Unbound, this answers False and sends nothing; the single request found further down is
        // the one made by binding.
        _archive.UploadArchive2Cloud(success => _answers.Add($"{success}"));
        Run(30);
        Assert.Equal(["False"], _answers);

        Assert.True(_archive.BindAccountInfo("net", "7"));
        // Binding the same account again is accepted but uploads nothing more. Another id is
        // turned down.
        Assert.True(_archive.BindAccountInfo("net", "7"));
        Assert.False(_archive.BindAccountInfo("net", "8"));
        Run(5);

        var (address, body) = Assert.Single(_requests);
        Assert.EndsWith("/upload_data_file.php", address);
        // (?s) lets the dot cross the line breaks between the parts of the form.
        Assert.Matches("(?s)name=gameName\r\n\r\nHeadless.*name=accountPlatform\r\n\r\nnet", body);
        Assert.Contains($"name=archive; filename={KTools.CalculateMD5Hash("net7")}.es3", body);
        // Latin1 turns each byte into one character and back, so binary content can be compared as
        // text. The uploaded bytes are those of the store, with the new binding already in them.
        Assert.Contains(Encoding.Latin1.GetString(SaveStore.ReadBytes()), body);
        Assert.Contains("Archive_bind_id", body);
    }

    /// <summary>
    /// Success with no file tells the caller that the account has no save yet. Other failures must
    /// not look like that, or a caller could take a server fault for an empty account.
    /// </summary>
    [Theory]
    [InlineData(200, "7 True file")]
    [InlineData(404, "7 True none")]
    [InlineData(403, "7 False none")]
    [InlineData(500, "7 False none")]
    [InlineData(0, "7 False none")]
    public void Only_not_found_means_that_an_account_has_no_save(int status, string answer)
    {
        _status = status;
        // A file left from before is in place, and the failing rows must still end with no file at
        // the path handed back.
        SaveStore.WriteFile(KTools.CalculateMD5Hash("net7") + ".tmp", [9]);
        Download("7");
        Run(3);

        Assert.Equal([answer], _answers);
        Assert.EndsWith($"/Headless/net/{KTools.CalculateMD5Hash("net7")}.es3", _requests[0].Address);
    }

    [Fact]
    public void One_download_answers_everyone_who_waits_for_that_account()
    {
        // The second A joins the request under way, so three calls make two requests. Both A
        // callers are answered before B.
        Array.ForEach(["A", "B", "A"], Download);
        Run(5);

        Assert.Equal(["A True file", "A True file", "B True file"], _answers);
        Assert.Equal(2, _requests.Count);
    }

    /// <summary>
    /// Plain http to another machine fails the download; SaveDownloadTests shows that it is
    /// accepted for a server on this computer.
    /// </summary>
    [Fact]
    public void A_server_across_the_network_must_be_reached_by_https()
    {
        File.WriteAllText(Path.Combine(App.DataPath, Settings.FileName), """{"saveServer":"http://saves.example"}""");
        Download("7");
        Run(1);

        Assert.Equal(["7 False none"], _answers);
    }

    /// <summary>
    /// Each answer reads "id success file", with "file" or "none" for whether the path handed to
    /// the callback exists.
    /// </summary>
    private void Download(string account) =>
        _archive.DownloadSpecifyArchive("net", account, (_, id, success, file) =>
            _answers.Add($"{id} {success} {(SaveStore.FileExists(file) ? "file" : "none")}")
        );

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            _archive.DoUpdate();
        }
    }

    private HttpResponseMessage Answer(HttpRequestMessage request)
    {
        // A request without content, such as a download, is recorded with an empty body.
        using var body = new StreamReader(request.Content?.ReadAsStream() ?? Stream.Null, Encoding.Latin1);
        // Recorded before the status is looked at, so a request that fails as unreachable still
        // counts.
        _requests.Add((request.RequestUri!.AbsoluteUri, body.ReadToEnd()));
        return _status > 0 ? ScriptedServer.Reply(_status, [1]) : throw new HttpRequestException("Down");
    }

    private sealed class ProbedArchive : KArchiveModule
    {
        public int Reads;

        public int Broken => throw new InvalidDataException();

        /// <summary>
        /// Reads goes up each time the getter runs, which shows whether and how often the archive
        /// has read it.
        /// </summary>
        public int Sound => ++Reads;

        public void ES_Broken() => throw new IOException();
    }
}
