namespace Kavrin.Tests.Resources;

/// <summary>Runs the resource modules on a package that the test fills, without the launch chain or any panel.</summary>
public abstract class ResourceTest : IDisposable
{
    private HeadlessHost? _host;

    protected TestPackage Package { get; } = new();

    protected HeadlessHost Host => _host!;

    public void Dispose()
    {
        _host?.Dispose();
        Package.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes the package, lets the test spoil it, and runs the launch loader.</summary>
    protected void Start(Action? spoil = null)
    {
        StartModules(spoil);
        Run(K.SceneLoaderModule().launchLoader);
    }

    protected void StartModules(Action? spoil = null)
    {
        Package.Write();
        spoil?.Invoke();
        _host = Package.Host();
        var node = Node.Spawn("Entry");
        node.KeepAcrossScenes();
        node.Add<BareEntry>().StartModules();
    }

    /// <summary>Runs a loader to its end and gives the values that its progress took.</summary>
    protected List<float> Run(KMultBatchLoader loader)
    {
        List<float> shown = [];
        Assert.True(K.SceneLoaderModule().EnterLoading(loader));
        Host.StepUntil(() =>
        {
            shown.Add(loader.progress);
            return loader.progress == 1;
        });
        return shown;
    }

    /// <summary>Long enough for any load from the package to be delivered.</summary>
    protected void Settle() => Host.Step(40);

    protected string AddTemplate(string name) => Package.Add($"{name}.template", new Node(name));

    private sealed class BareEntry : KEntry
    {
        private KModule[] _modules = [];

        public void StartModules()
        {
            _modules =
            [
                new KArchiveModule(),
                new KLoadModule(),
                new KCallBackModule(),
                new KPoolModule(),
                new KAudioModule(),
                new KSceneLoadModule(),
                new KSceneModule(),
            ];
            Array.ForEach(_modules, AddModule);
            Array.ForEach(_modules, module => module.Initialize());
        }

        protected override void OnStart() { }

        protected override void OnUpdate() => Array.ForEach(_modules, static module => module.DoUpdate());

        protected override void OnLateUpdate() => Array.ForEach(_modules, static module => module.DoLateUpdate());
    }
}
