/*
 * Runs whole launches against a local content server and checks which set of content is played:
 * the server's, the cached one or the shipped one. The sets carry different texts in row 1 of a
 * table; Publish writes that text and Launch returns the one the game ended up with. The data
 * folder outlives a launch, so a later launch in a test finds what an earlier one cached. Launch
 * also replaces the requests and problems that the tests examine, so these describe the latest
 * launch.
 */
using Microsoft.Extensions.Time.Testing;

namespace Kavrin.Tests.Resources;

/// <summary>Whole launches, one after another on the same data folder, against a server on this computer.</summary>
public sealed partial class ContentUpdateTests : IDisposable
{
    /// <summary>
    /// Names both a folder and the manifest bundle inside it, hence the doubled name in paths.
    /// </summary>
    private const string Manifest = "bundle_resources";

    // An installation under such a name is still no server.
    private readonly TestPackage _installed = new("http games");
    private readonly TestPackage _served = new();
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("kavrin-data-");
    private readonly LoopbackContentServer _server;

    /// <summary>The server's clock, which follows the game's: a trickle then sends its bytes in the game's seconds.</summary>
    private readonly FakeTimeProvider _serverTime = new();

    /// <summary>The real time that a frame waits for its answers, when some answers never end and others come.</summary>
    private TimeSpan? _patience;
    /// <summary>
    /// Refilled by Launch, so a test must check it before launching again.
    /// </summary>
    private List<string> _problems = [];
    private List<string> _errorsShown = [];

    public ContentUpdateTests()
    {
        // The server reads from the served package's folder, so what a test publishes or damages
        // later is what the next launch is sent.
        _server = new LoopbackContentServer(_served.Folder) { Time = _serverTime };
        _server.WarmUp();
        _installed.Config = $"CDN={_server.Address}\nUPDATE_MODE=auto\nSHOW_LOG=false";
        Publish(_installed, "shipped");
        Publish(_served, "first update");
        File.WriteAllText(_served.FileOf("config.ini"), "WWW_SYNC_NUM=10");
    }

    /// <summary>
    /// Throws unless the data folder holds the cache folder, so use it only after a launch has made
    /// it.
    /// </summary>
    private DirectoryInfo Cache => _data.GetDirectories("bundles").Single();

    public void Dispose()
    {
        // Some tests have disposed the server already, so disposing it twice must work. It goes
        // before the folder that it serves.
        _server.Dispose();
        _installed.Dispose();
        _served.Dispose();
        _data.Delete(recursive: true);
    }

    [Fact]
    public void Changed_content_is_taken_up_and_nothing_is_fetched_twice()
    {
        Assert.Equal("first update", Launch());
        // Sorted, so the order in which the bundles were requested does not matter here. The later
        // lists are compared as they came.
        Assert.Equal(["a sign.template", Manifest, "config.ini", "textsheetdata.asset"], _server.Requests.Order());

        Assert.Equal("first update", Launch());
        Assert.Equal(["config.ini", Manifest], _server.Requests);

        // Publishing writes the sign again with the same content, so only the table is fetched
        // anew.
        Publish(_served, "second update");
        Assert.Equal("second update", Launch());
        Assert.Equal(["config.ini", Manifest, "textsheetdata.asset"], _server.Requests);
        Assert.Empty(_problems);
    }

    [Theory]
    [InlineData("down", true)]
    [InlineData("down", false)]
    [InlineData("slow", true)]
    [InlineData("slow", false)]
    [InlineData("damaged bundle", true)]
    [InlineData("damaged bundle", false)]
    [InlineData("wrong manifest", true)]
    [InlineData("no manifest", true)]
    [InlineData("no manifest", false)]
    [InlineData("no tables", true)]
    [InlineData("no tables", false)]
    [InlineData("table missing", true)]
    public void The_last_complete_set_is_used_when_the_server_fails(string fault, bool updatedBefore)
    {
        // This launch has to come before the second set is published, or it would cache that set
        // and leave nothing to fall back from.
        var lastComplete = updatedBefore ? Launch() : "shipped";
        var table = _served.FileOf(Publish(_served, "second update"));
        var manifest = _served.FileOf($"{Manifest}/{Manifest}");
        if (fault == "down")
            _server.Dispose();
        else if (fault == "damaged bundle")
            File.WriteAllBytes(table, File.ReadAllBytes(table)[..^1]);
        else if (fault == "wrong manifest")
            File.Copy(table, manifest, overwrite: true);
        else if (fault == "no manifest")
            File.Delete(manifest);
        else if (fault == "no tables")
            PackageWriter.Write(_served.FileOf(Manifest), Manifest, [("a sign.template", new Node("sign"))]);
        else if (fault == "table missing")
            File.Delete(table);
        _server.Stalls = fault == "slow";

        // Every launch, not only the first, plays on the last complete set: a silent server takes the file of
        // settings' two seconds and three attempts of three.
        var launchedAfter = 0f;
        Assert.Equal(lastComplete, Launch(() => launchedAfter = Clock.UnscaledTime));
        // Two seconds for the settings and three attempts of three seconds make 11, which leaves
        // one second to spare.
        Assert.InRange(launchedAfter, 0, 12);
        Assert.Contains(_problems, IsIncomplete<KCDNAssetsCacheState>);
        // A name may be asked for three times at most. A server that is down may have recorded
        // nothing, and the check then passes on an empty list.
        Assert.All(_server.Requests.CountBy(name => name), attempts => Assert.InRange(attempts.Value, 1, 3));
        Assert.Equal(lastComplete, Launch());
    }

    [Theory]
    [InlineData("TIME_SCALE=1e30\nWWW_SYNC_NUM=1e30", 4, 10, null)]
    [InlineData("TIME_SCALE=0\nWWW_SYNC_NUM=-3", 1, 10, null)]
    [InlineData("TIME_SCALE=NaN\n=\n\u0000=\u0000\nTIME_SCALE", 1, 20, "无效配置,TIME_SCALE")]
    [InlineData("CDN=http://content.example\nTIME_SCALE=3", 3, 20, "must be an https address")]
    [InlineData("TIME_SCALE=2\n//", 1, 20, "too long to be read")]
    public void A_servers_settings_cannot_stall_or_slow_the_game(
        string settings,
        float timeScale,
        int downloads,
        string? problem
    )
    {
        // The slashes make the file too long, and then the whole of it is dropped: the
        // TIME_SCALE=2 at its start has no effect and the scale stays 1.
        var text = settings.EndsWith("//") ? settings + new string('/', 100_000) : settings;
        File.WriteAllText(_served.FileOf("config.ini"), text);

        var (scale, taken) = (0f, 0);
        // The values are read inside the callback because the game is shut before Launch returns.
        // Settings without WWW_SYNC_NUM leave 20 downloads, while the extreme values 1e30 and -3
        // both give 10.
        Assert.Equal("first update", Launch(() => (scale, taken) = (Clock.Scale, K.GameConfig().www_max_num)));

        Assert.Equal((timeScale, downloads), (scale, taken));
        Assert.Equal(problem is not null, _problems.Any(line => problem is not null && line.Contains(problem)));
    }

    [Fact]
    public void A_server_set_that_reads_back_whole_and_does_not_launch_gives_way_to_the_shipped_one_at_once()
    {
        // The poisoned row is written without trouble, but its setter throws when it is read, so
        // the fault shows only when the game loads the table.
        _served.AddTable<FragileSheetData, FragileRowData>(FragileRowData.Poisoned());
        Publish(_served, "second update");

        Assert.Equal("shipped", Launch());
        Assert.Empty(_errorsShown);
        Assert.Contains(_problems, line => line.Contains("does not launch"));
        // The set still on the server must not win on the second start either.
        Assert.Equal("shipped", Launch());
    }

    [Theory]
    [InlineData("stalls", true)]
    [InlineData("stalls", false)]
    [InlineData("drops", true)]
    [InlineData("drops", false)]
    [InlineData("refuses", false)]
    [InlineData("trickles", true)]
    [InlineData("trickles", false)]
    public void A_mode_that_insists_on_the_server_gives_up_on_one_that_is_gone_within_its_attempts(
        string fault,
        bool updatedBefore
    )
    {
        // The earlier launch still runs in auto mode; the insisting mode is written to the
        // installation only afterwards.
        var lastComplete = updatedBefore ? Launch() : "shipped";
        _installed.Config = $"CDN={(fault == "refuses" ? ClosedPort() : _server.Address)}\nUPDATE_MODE=request";
        _installed.Write();
        _server.Stalls = fault == "stalls";
        _server.IsDown = fault == "drops";
        _server.Trickles = fault == "trickles";

        var launchedAfter = 0f;
        Assert.Equal(lastComplete, Launch(() => launchedAfter = Clock.UnscaledTime));

        // The file of settings, then three attempts at the manifest, each given up after five seconds.
        Assert.InRange(launchedAfter, 0, 25);
        Assert.Contains(_problems, IsIncomplete<KCDNAssetsCacheState>);

        // A byte every second is never silence: only the time for the whole answer ends it.
        if (fault == "trickles")
            Assert.Equal(
                (true, false),
                (_problems.Any(line => line.EndsWith("timed out.")), _problems.Any(line => line.Contains("stopped")))
            );
    }

    [Theory]
    [InlineData("auto")]
    [InlineData("request")]
    public void Without_a_server_address_the_server_step_fails_and_reads_no_file(string mode)
    {
        _installed.Config = $"UPDATE_MODE={mode}\nSHOW_LOG=false";
        _installed.Write();

        Assert.Equal("shipped", Launch());
        Assert.Contains(_problems, line => line.Contains("is not an address that can be requested"));
        Assert.Contains(_problems, IsIncomplete<KCDNAssetsCacheState>);
    }

    [Fact]
    public void A_manifest_bundle_without_a_manifest_is_no_complete_set()
    {
        // Publishing the same text again changes nothing in the set; the call is made for the
        // table's bundle name.
        var table = _installed.FileOf(Publish(_installed, "shipped"));
        File.Copy(table, _installed.FileOf($"{Manifest}/{Manifest}"), overwrite: true);

        Assert.Equal("first update", Launch());
        Assert.Contains(_problems, IsIncomplete<KPackAssetsCacheState>);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shipped_set_stands_in_for_a_server_set_that_is_out_of_reach(bool cacheEmptied)
    {
        Launch();
        _server.Dispose();
        // With the cache gone and the server down, only the shipped set is left. In the other case
        // the cached set is still there, but the mode that is off must not use it.
        if (cacheEmptied)
            Cache.Delete(recursive: true);
        else
            _installed.Config = "UPDATE_MODE=off\nSHOW_LOG=false";
        _installed.Write();

        Assert.Equal("shipped", Launch());
    }

    /// <summary>
    /// The type name at the start of the line tells which step found no complete set, the server's
    /// or the installation's.
    /// </summary>
    private static bool IsIncomplete<TState>(string line) =>
        line.StartsWith(typeof(TState).FullName!) && line.EndsWith("没有缓存到完整的可用资源系统……");

    private static string Publish(TestPackage package, string text)
    {
        package.Add("a sign.template", new Node("sign"));
        // The key must be 1, as Launch reads that row.
        var table = package.AddTable<TextSheetData, TextRowData>(new TextRowData { key = 1, english = text });
        package.Write();
        return table;
    }

    private static string ClosedPort()
    {
        // Port 0 makes the system choose a free port. The address is read while the listener is
        // open; leaving the method closes it, so connections to that port are then refused.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return $"http://{listener.LocalEndpoint}";
    }

    /// <summary>Launches the game and gives the text that it then has; null when it exits instead.</summary>
    /// <param name="launched">Runs in the launched game, before it is shut.</param>
    private string? Launch(Action? launched = null)
    {
        // Without this, the requests of an earlier launch would count in the checks on this one.
        _server.Requests.Clear();

        // A server that never finishes an answer is not waited for, and its requests time out in stepped time; one
        // that answers gets the real time it needs, so that a busy machine cannot time it out.
        var endless = _server.Stalls || _server.Trickles;
        // An endless server gets no real waiting time, whatever a test has set; otherwise the
        // test's own patience applies, then the default of the devices.
        Devices Exact(Devices devices) =>
            devices with
            {
                NetworkPatience = endless ? TimeSpan.Zero : _patience ?? devices.NetworkPatience,
                Files = _files,
            };
        using var game = new TestGame(_installed, new() { DataPath = _data.FullName, Customize = Exact });
        var stepped = game.Host.WallClock.Now;
        game.Host.Stepped += () =>
        {
            // Moves the server's clock by the step just made. If the game's clock goes from 10.00
            // to 10.02, the server gains 0.02 seconds; without the update of the last reading, the
            // next step would add the first one again.
            _serverTime.Advance(game.Host.WallClock.Now - stepped);
            stepped = game.Host.WallClock.Now;
        };

        // A game that gives up sets an exit code and never counts a launch, so waiting for the
        // launch alone would not end.
        game.Host.StepUntil(() =>
            KEntry.instance is TestEntry { Launches: > 0 } || game.Host.Engine.ExitCode is not null
        );
        // Copied now, because the game is disposed when the method returns. The callback and the
        // read of the row need the running game too.
        _problems = [.. game.Problems];
        _errorsShown = [.. game.Host.Platform.ErrorsShown];
        launched?.Invoke();
        return game.Entry.Launches > 0 ? K.SheetData<TextSheetData>().GetRowData(1)!.english : null;
    }
}
