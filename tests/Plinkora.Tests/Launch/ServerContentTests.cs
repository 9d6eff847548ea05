/*
 * Plays the game against a loopback content server and checks that it still reaches the home
 * screen after its cached set or its preferences are damaged. The constructor copies the shipped
 * package twice, once for the game and once to be served, and points the game's config at the
 * server. Each call of Launch runs a whole game on the same data folder, so a test can fill the
 * cache, spoil a file between launches and switch the server off and on. Launch itself asserts
 * that the home screen came without an error, and returns whether the server's set was in use.
 */
using Plinkora.Launch;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Launch;

/// <summary>The game against a content server on this computer, whose set it keeps in its data folder.</summary>
public sealed class ServerContentTests : IDisposable
{
    private const string Manifest = "bundle_resources";

    /// <summary>What a version key looks like at the end of a cached file's name: only its first word is set.</summary>
    private static readonly string VersionKeyEnd = new('0', 24);

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("plinkora-server-");
    private readonly string _package;
    private readonly LoopbackContentServer _server;

    public ServerContentTests()
    {
        var shipped = new HeadlessOptions().PackagePath;
        _package = Path.Combine(_root.FullName, "package");
        KTools.CopyDirectory(shipped, _package);
        var served = Path.Combine(_root.FullName, "served");
        KTools.CopyDirectory(shipped, served);
        _server = new LoopbackContentServer(served);
        _server.WarmUp();
        File.WriteAllText(
            Path.Combine(_package, "config.ini"),
            $"CDN={_server.Address}\nUPDATE_MODE=auto\nSHOW_LOG=false"
        );
    }

    public static TheoryData<FileDamage, bool> Cases()
    {
        var cases = new TheoryData<FileDamage, bool>();
        // Every kind of damage comes twice, first to a manifest (true) and then to another cached
        // file (false).
        foreach (var damage in Enum.GetValues<FileDamage>())
        {
            cases.Add(damage, true);
            cases.Add(damage, false);
        }
        return cases;
    }

    private string Data => Path.Combine(_root.FullName, "data");

    private string Cache => Path.Combine(Data, "bundles");

    public void Dispose()
    {
        _server.Dispose();
        _root.Delete(recursive: true);
    }

    [Fact]
    public void A_set_without_one_of_the_games_tables_is_not_one_to_play_on()
    {
        using var game = new HeadlessGame();
        var root = $"{_package}/android/";
        var set = ContentSet.Read(
            $"{root}{Manifest}/{Manifest}",
            default,
            name => $"{root}{Manifest}/{name}",
            KLaunchLoader.IsTable
        )!;
        var loader = new MLaunchLoader();
        // Only the level table is taken out, so its absence alone has to make the set unplayable.
        var withoutLevels = set.Where(bundle => !bundle.Key.EndsWith("levelinfo.asset")).ToDictionary();

        Assert.True(loader.IsPlayableSet(set));
        Assert.False(loader.IsPlayableSet(withoutLevels));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Damage_to_the_cached_server_set_with_the_server_away_still_ends_on_the_home_screen(
        FileDamage damage,
        bool toTheManifest
    )
    {
        Assert.True(Launch());
        Assert.True(Launch());
        var files = Directory.GetFiles(Cache).Order().ToList();
        // The newest manifest is the one whose name sorts last; file times play no part.
        var newest = files.Where(IsManifest).MaxBy(name => name);
        var victim = toTheManifest ? newest! : files.First(name => !IsManifest(name));
        // The partner is the next file in sorted order, and the remainder leads from the last file
        // back to the first: with three files, index 2 gets (2 + 1) % 3 = 0.
        var partner = files[(files.IndexOf(victim) + 1) % files.Count];
        // Works out whether the server's set should survive. Read-only leaves the content whole,
        // and a swap is harmless only between two manifests. Other damage is survivable only in a
        // manifest that is not the newest, so it comes out false for both victims chosen above.
        var serverSetStands = damage switch
        {
            FileDamage.ReadOnly => true,
            FileDamage.Swapped => IsManifest(victim) && IsManifest(partner),
            _ => IsManifest(victim) && victim != newest,
        };

        _server.IsDown = true;
        damage.Spoil(victim, partner);
        Assert.Equal(serverSetStands, Launch());

        // With the server back, the next launch must be on its set again, whatever the damage was.
        _server.IsDown = false;
        Assert.True(Launch());
    }

    [Theory]
    [InlineData(FileDamage.Truncated)]
    [InlineData(FileDamage.FlippedByte)]
    [InlineData(FileDamage.Deleted)]
    [InlineData(FileDamage.FolderInPlace)]
    public void Damaged_preferences_which_name_the_set_in_use_still_end_on_the_home_screen(FileDamage damage)
    {
        Assert.True(Launch());
        _server.IsDown = true;
        damage.Spoil(Path.Combine(Data, "preferences.dat"), partner: "");
        // The answer is dropped because either set will do here; what counts are the assertions
        // inside Launch.
        Launch();

        _server.IsDown = false;
        Assert.True(Launch());
    }

    private static bool IsManifest(string path) => path.EndsWith(VersionKeyEnd);

    /// <summary>Launches the game to its home screen; answers whether it plays on the server's set.</summary>
    private bool Launch()
    {
        var options = new HeadlessOptions
        {
            PackagePath = _package,
            DataPath = Data,
            Customize = devices => devices with { NetworkPatience = TimeSpan.FromSeconds(5) },
        };
        using var game = new HeadlessGame(options);
        // An exit code ends the wait too, so a launch that gives up fails at the assertion below
        // instead of being stepped on toward a home screen that will not come.
        game.StepUntil(() =>
            game.Engine.ExitCode is not null || K.FindModule<KUIModule>() is not null && game.IsOpen<MHomePanel>()
        );

        Assert.Null(game.Engine.ExitCode);
        Assert.Empty(game.Platform.ErrorsShown);
        return KAssetsCacheState.preFullAssetsIsRemote;
    }
}
