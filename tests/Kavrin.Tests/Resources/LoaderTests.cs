/*
 * Checks the loaders that bring content in batches: the launch loader, a loader made of several
 * batches, and the scene loader. The tests run a loader to its end and look at the progress values
 * it showed, the order of its steps and what was logged. For scenes, Enter runs the loader first
 * and then hands the finished scene to the scene module.
 */
namespace Kavrin.Tests.Resources;

public sealed class LoaderTests : ResourceTest
{
    [Fact]
    public void The_launch_loader_brings_the_manifest_then_shaders_then_tables()
    {
        var shader = Package.Add("glow.shader", new Shader { Name = "Glow" });
        Package.AddTable<TextSheetData, TextRowData>(new TextRowData { key = 1 });
        StartModules();

        var shown = Run(K.SceneLoaderModule().launchLoader);

        // Equal to its own sorted copy means that the progress never went back.
        Assert.Equal(shown.Order(), shown);
        Assert.Superset(
            new HashSet<double> { 0, 0.1, 0.4, 0.8 },
            shown.Select(value => Math.Round(value, 4)).ToHashSet()
        );
        // Progress stops at 0.99 and shows 1 only as its last value.
        Assert.Equal([0.99f, 1], shown.SkipWhile(value => value < 0.99f));
        Assert.True(K.Pool<KShaderPool>().isShaderLoaded(shader) && K.Pool<KMainfestPool>().IsValidShortPath(shader));
        Assert.NotNull(K.Pool<KShaderPool>().GetShaderByName("Glow"));
        Assert.Single(K.SheetData<TextSheetData>().rows);
        Assert.Null(K.SceneLoaderModule().currentLoader);
        Assert.Null(Host.Engine.ExitCode);
        Assert.Empty(Host.Log.Problems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_its_manifest_or_a_table_the_game_says_so_and_exits(bool manifest)
    {
        // The table has no rows, yet its bundle must still be readable for the game to launch.
        var table = Package.AddTable<TextSheetData, TextRowData>();
        Start(() =>
            File.WriteAllText(Package.FileOf(manifest ? "bundle_resources/bundle_resources" : table), "damaged")
        );

        Assert.Equal(1, Host.Engine.ExitCode);
        Assert.Contains("missing or damaged", Assert.Single(Host.Platform.ErrorsShown));
        Assert.False(KEntry.instance!.IsRunning);
    }

    [Fact]
    public void Batches_run_in_turn_to_their_ends_and_unfit_ones_are_refused()
    {
        Start();
        List<string> steps = [];
        // Kept in a variable so that the very same delegate can be offered twice.
        Action first = () => steps.Add("load a");
        var loader = new KMultBatchLoader();
        loader.AddBatchLoader(new NotingBatch("a", steps, first));
        // A share of 0.1 would fit beside 0.5, so only the repeated action can be the reason for
        // refusal.
        loader.AddBatchLoader(new KBatchLoader(0.1f, first));
        // 0.5 and 0.6 make 1.1, which is more than the whole. The refused share is not counted, so
        // the next batch of 0.5 still fits and makes exactly 1.
        loader.AddBatchLoader(new KBatchLoader(0.6f, null));
        loader.AddBatchLoader(new NotingBatch("b", steps, () => steps.Add("load b")));
        K.SceneLoaderModule().EnterLoading(loader);
        // A share of 0 fits any total, so this one is refused only because loading has begun.
        loader.AddBatchLoader(new KBatchLoader(0, null));

        // A loader that has been entered refuses a second entry, and does so without logging a
        // problem.
        Assert.False(loader.Enter());
        Assert.Equal([0, 0.5f, 0.99f, 1], Run(loader).Distinct());
        Assert.Equal(["load a", "init a", "done a", "load b", "init b", "done b"], steps);
        Assert.Equal(
            [
                "重复的加载需求!",
                "总进度大于1,当前不可追加下载任务!",
                "Loading 状态下不能再追加加载请求,Kavrin.KBatchLoader",
            ],
            Host.Log.Problems
        );
    }

    [Theory]
    [InlineData("second")]
    [InlineData("first")]
    public void A_scene_change_ends_the_old_scene_and_brings_the_new_one(string next)
    {
        foreach (var name in (string[])["first", "second"])
            Package.Add($"{name}.scene", new SceneAsset { Roots = [new Node($"{name} wall")] });
        Start();
        List<KScene> left = [];
        K.SceneMudule().onLeaveScene += left.Add;

        var old = Enter("first");
        // Looked up before the next scene comes: when "first" is entered again, a later search
        // would find the new wall of the same name.
        var oldWall = Scene.Find("first wall")!;
        var current = Enter(next);

        Assert.Equal([old], left);
        Assert.True(old.isDestroyed && oldWall.IsDestroyed);
        Assert.Same(current, K.SceneMudule().currentScene);
        Assert.Equal((next, $"{next} wall"), (Scene.Current.Name, Assert.Single(Scene.Current.Roots).Name));
        Assert.Empty(Host.Log.Problems);
    }

    private KScene Enter(string name)
    {
        var loader = new KSceneLoader($"bundle_resources/{name}.scene");
        var scene = new KScene(loader);
        Run(loader);
        K.SceneMudule().EnterScene(scene);
        return scene;
    }

    /// <summary>
    /// Takes half of the total progress, so two of these fill a loader. The overrides note when the
    /// batch prepares its assets and when it completes, which shows that one batch is done before
    /// the next one loads.
    /// </summary>
    private sealed class NotingBatch(string name, List<string> steps, Action load) : KBatchLoader(0.5f, load)
    {
        protected override void InitAsset() => steps.Add($"init {name}");

        protected override void LoadComplete() => steps.Add($"done {name}");
    }
}
