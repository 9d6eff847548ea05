using Kavrin.Tests;

namespace Plinkora.Tests.Data;

/// <summary>Runs the data modules, without any screen, on one data folder that outlives each run.</summary>
public abstract class DataTest : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("plinkora-data-");
    private HeadlessHost? _host;

    protected HeadlessHost Host => _host!;

    protected TestPackage Package { get; } = new();

    protected FaultyFiles Disk { get; } = new();

    protected HeadlessOptions Options { get; set; } = new();

    protected static MArchiveModule Archive => MM.Archive();

    public void Dispose()
    {
        _host?.Dispose();
        Package.Dispose();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Cuts the power of the last run and starts a new engine, which has no modules yet.</summary>
    protected void PowerOn()
    {
        var start = _host?.WallClock.Now ?? Options.StartTime;
        _host?.Dispose();
        _host = Package.Host(
            Options with
            {
                DataPath = _folder.FullName,
                StartTime = start,
                Customize = devices => devices with { Files = Disk },
            }
        );
        ContentTypes.Register(typeof(MM).Assembly);
    }

    /// <summary>A new run with its modules.</summary>
    protected void Start()
    {
        PowerOn();
        Node.Spawn("Entry").Add<DataEntry>().StartModules();
    }

    /// <summary>A new run that has loaded the tables added to <see cref="Package"/> and begun reading the save.</summary>
    protected void Launch()
    {
        Package.Write();
        Start();
        var loader = K.SceneLoaderModule().launchLoader;
        K.SceneLoaderModule().EnterLoading(loader);
        Host.StepUntil(() => loader.progress == 1);
        KEntry.instance!._LaunchComplete(true);
    }

    private sealed class DataEntry : KEntry
    {
        private KModule[] _modules = [];

        public void StartModules()
        {
            _modules =
            [
                new MArchiveModule(),
                new KSceneLoadModule(),
                new KSceneModule(),
                new KPoolModule(),
                new KLoadModule(),
                new MDataAssetModule(),
                new MTaskModule(),
                new MTimeModule(),
            ];
            Array.ForEach(_modules, AddModule);
            Array.ForEach(_modules, module => module.Initialize());
        }

        protected override void OnStart() { }

        protected override void OnUpdate() => Array.ForEach(_modules, static module => module.DoUpdate());

        protected override void OnLateUpdate() => Array.ForEach(_modules, static module => module.DoLateUpdate());
    }
}
