/*
 * Runs whole launches on a headless host, from the start screen to restarts, saving and scene
 * changes. A test writes _package to disk, starts a TestGame from it, and then either steps the
 * host until a condition holds or calls Launch to reach the running game. The nested entries add
 * their own modules in AddAllModules, and those modules note in Calls what the engine did to them.
 * Messages logged on the way end up in Problems, which many tests compare in full, so an extra
 * message fails them too.
 */
using System.Runtime.CompilerServices;

namespace Kavrin.Tests.Core;

public sealed class EntryTests : IDisposable
{
    /// <summary>
    /// The key is the enum member's name, so renaming the member also changes the key used here.
    /// </summary>
    private const string ContentVersionKey = nameof(EPrefsKey.Valid_full_manifest_version_code);

    /// <summary>
    /// Static because the nested modules are created inside an entry and hold no reference to the
    /// running test.
    /// </summary>
    private static readonly Slot<List<string>> Calls = new(() => []);

    private readonly TestPackage _package = TestGame.Package();

    public void Dispose() => _package.Dispose();

    [Fact]
    public void A_launch_goes_from_the_start_screen_through_a_bar_that_never_jumps()
    {
        using var game = new TestGame(_package.Write());
        Assert.True(game.Launcher._start_ui!.Active);
        game.Host.StepUntil(() => !game.Launcher._start_ui.Active);
        var view = K.Panel<KFirstLoadingPanel>()!.GetView<KBaseLoadingPanelView>()!;

        // The bar may stand still or grow by about 0.01 a frame, but not shrink, so filling it
        // takes at least 100 steps. The limit on Clock.Frame ends the loop with a failure if the
        // bar gets stuck.
        for (var shown = 0f; shown < 1; shown = view.progress_bar.Value)
        {
            game.Host.Step();
            Assert.InRange(view.progress_bar!.Value - shown, 0, 0.0101f);
            Assert.InRange(Clock.Frame, 0, 300);
        }

        Assert.Equal("100%", view.progress_text!.Text);
        Assert.Equal(1, game.Launch().Entry.Launches);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_replacing_module_is_initialised_in_its_parents_place_but_driven_last()
    {
        using var game = new TestGame(_package.Write(), entry: new ModularEntry());

        // Two initialisations and one round of updates make four calls. Stepping further would add
        // more updates and break the exact comparison below.
        game.Host.StepUntil(() => Calls.Value.Count >= 4);

        Assert.Equal(["init A2", "init B", "update B", "update A2"], Calls.Value);
        Assert.IsType<A2>(K.Module<A>());
        // Only the second B is reported. The second A is turned away silently, because A2 already
        // answers for A.
        Assert.Equal([$"重复添加{typeof(B).FullName}!"], game.Problems);
    }

    [Fact]
    public void A_restart_leaves_nothing_of_the_old_entry_behind()
    {
        TestGame.AddPanel(_package, "panel");
        using var game = new TestGame(_package.Write()).Launch();
        // The same 120 frames are stepped after the restart, so the two lists of node names are
        // taken at a comparable stage.
        game.Host.Step(120);
        var nodes = NodeNames();
        var (oldObjects, lateCallbacks) = (UseTheEntry(game), 0);
        // No frame is stepped between this and the restart, so the callback is still pending when
        // its entry goes. It must be dropped, not carried over, which the 0 in lateCallbacks
        // confirms below.
        K.CallBackModule().AddCallBack(0, _ => lateCallbacks++);

        game.Launcher.ReStart(saveArchive: true);
        // A second request straight after the first must do no harm: one launch still leads back
        // to the same nodes without a logged problem.
        game.Launcher.ReStart(saveArchive: true);
        Assert.True(game.Launcher._start_ui!.Active);
        game.Launch().Host.Step(120);
        // A weak reference keeps its target until a collection runs, so without this the check on
        // the old objects would fail even if nothing held them.
        GC.Collect();

        Assert.Equal(nodes, NodeNames());
        Assert.Empty(oldObjects.Select(old => old.Target).OfType<object>());
        // UseTheEntry left the clock at scale 0, so a scale of 1 here shows that the restart set
        // it going again.
        Assert.Equal((0, 1), (lateCallbacks, Clock.Scale));
        Assert.Equal(1, Preferences.GetInt("1.0.0CurrentVersionCompleteLaunchTime"));
        Assert.False(game.Launcher._start_ui.Active);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_second_entry_removes_itself()
    {
        using var game = new TestGame(_package.Write()).Launch();
        var first = game.Entry;

        var twin = first.Node.Add<KEntry>();
        var stranger = Node.Spawn("Stranger").Add<KEntry>();

        // The twin shares its node with the first entry, so only the component goes. The stranger
        // has a node to itself, and that whole node is destroyed. In both cases the entry that
        // came first stays the instance.
        Assert.True(twin.IsDestroyed && stranger.Node.IsDestroyed && !first.Node.IsDestroyed);
        Assert.Same(first, KEntry.instance);
        Assert.Equal(["只允许挂载一个 Kavrin.KEntry", "只允许存在一个 Kavrin.KEntry"], game.Problems);
    }

    [Theory]
    [InlineData("1.0.0", false, true)]
    [InlineData("1.0.0", true, false)]
    [InlineData("1.1.0", false, false)]
    public void Cached_content_is_forgotten_by_a_new_version_or_on_request(string version, bool clean, bool kept)
    {
        // Both games get the same data folder, so preferences written by the first are there for
        // the second.
        var options = new HeadlessOptions { DataPath = Path.Combine(_package.Folder, "data") };
        using (var first = new TestGame(_package.Write(), options).Launch())
        {
            // Only the presence of the key is checked at the end, so the value 0 is enough.
            Preferences.SetInt(ContentVersionKey, 0);
            first.Host.Step();
        }
        // Appended after the first game has ended, so the setting takes effect only in the second
        // one, whose Write call puts it on disk.
        _package.Config += $"\nCLEAN_CACHE={clean}";

        using var game = new TestGame(_package.Write(), options with { App = options.App with { Version = version } });
        game.Launch();

        Assert.Equal(kept, Preferences.Has(ContentVersionKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_configuration_file_the_launch_goes_on_with_the_defaults(bool pipeInItsPlace)
    {
        var config = Path.Combine(_package.Write().Folder, "config.ini");
        File.Delete(config);
        var lettingGo = pipeInItsPlace ? Pipes.MakeLettingGo(config) : null;

        using var game = new TestGame(_package, new() { Language = Language.German }).Launch();

        Assert.Contains(game.Problems, line => line.StartsWith("本地配置文件 "));
        Assert.Contains(game.Problems, line => line.StartsWith("服务器配置文件 /android/config.ini 加载失败"));
        // The host speaks German, yet English is expected: without a configuration the default
        // language applies, not that of the device.
        Assert.Equal(Language.English, K.GameConfig().currentLanguage);

        // Nor did it wait for a pipe in the file's place to give it up.
        Assert.False(lettingGo is { IsCompleted: true });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void The_launch_waits_for_the_video_if_there_is_one(int pictures)
    {
        var clip = pictures > 0 ? new VideoClip() : null;
        for (var i = 0; i < pictures; i++)
            clip!.AddFrame(new Texture(8, 8));
        // The component needs its player at construction, so the video is put on its node before
        // the game starts and is handed to the entry below.
        var node = Node.Spawn("Video", new Node("Entry"));
        var video = node.Add(new KLaunchVideo { _videoPlayer = node.Add(new VideoPlayer { Clip = clip }) });
        using var game = new TestGame(_package.Write(), entry: new TestEntry { _launchVideoPlayer = video });

        game.Host.StepUntil(() => KEntry.instance?.gameMachine is not null);

        // Each picture takes two frames: 30 pictures put the end of the wait between frames 60 and
        // 70, while without a clip it must come within the first 10.
        Assert.InRange(Clock.Frame, 2 * pictures, 2 * pictures + 10);
        Assert.Null(Scene.Find("Video"));
        // A player without a clip is reported but does not hold up the launch.
        Assert.Equal(pictures > 0 ? [] : ["缺少 VideoClip……"], game.Problems);
    }

    [Fact]
    public void Leaving_the_game_saves_only_once_it_has_launched()
    {
        using var game = new TestGame(_package.Write(), entry: new SavingEntry());
        // The game machine exists at this point, but the launch has not been completed, so losing
        // the focus must not save yet.
        game.Host.StepUntil(() => KEntry.instance?.gameMachine is not null);
        game.Host.Engine.SetFocus(false);
        Assert.Empty(Calls.Value);

        game.Launch().Host.Step(60);
        // The focus was lost before the launch, so it is given back first to make the next loss a
        // real change.
        game.Host.Engine.SetFocus(true);
        game.Host.Engine.SetFocus(false);
        game.Host.Engine.Quit();

        Assert.Equal(["save", "save", "save"], Calls.Value);
    }

    [Fact]
    public void A_scene_change_cannot_be_interrupted_and_completes_once_inside_the_scene()
    {
        var path = _package.Add("assets/next.scene", new SceneAsset { Name = "next" });
        using var game = new TestGame(_package.Write()).Launch();
        var loader = new KSceneLoader(path);
        var scene = new KScene(loader);
        List<string> heard = [];

        K.Loading2Scene(loader, scene, complete => heard.Add($"{complete} in {Scene.Current.Name}"));
        // The second request has to arrive while the first is still loading, otherwise it would
        // not test an interruption.
        game.Host.StepUntil(K.GameMachine().isInState<KLoadingState>);
        Assert.True(K.Panel<KOtherLoadingPanel>()!.isOpened);
        K.Launch2Scene(new KSceneLoader(path), new KScene(null), complete => heard.Add($"{complete}"));
        game.Host.Step(120);

        // The refused request hears False first. The running one hears True a single time, and by
        // then the new scene is already the current one.
        Assert.Equal(["False", "True in next"], heard);
        Assert.Same(scene, K.SceneMudule().currentScene);
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// Sorted, so that two scenes with the same nodes compare equal whatever order the nodes were
    /// created in.
    /// </summary>
    private static List<string> NodeNames() => [.. Scene.AllNodes.Select(KTools.GetHierarchyInfo).Order()];

    /// <summary>A method of its own, so that no local of the test keeps the old objects alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] UseTheEntry(TestGame game)
    {
        var panel = new KPanel("panel");
        K.UIModule().AddLogic(panel);
        K.UIModule().OpenPanel(panel);
        // The panel has to be open before its sceneobject can be put among the objects to watch.
        game.Host.StepUntil(() => panel.isOpened);
        // Left at 0 on purpose, so that the restart has something to put right.
        Clock.Scale = 0;
        object[] used =
        [
            game.Entry,
            K.GameMachine(),
            K.UIModule(),
            K.PoolModule(),
            K.LoadModule(),
            panel,
            panel.sceneobject!,
        ];
        return [.. used.Select(old => new WeakReference(old))];
    }

    /// <summary>
    /// GetType gives the run-time type, so an A2 reports itself as A2 although it inherits these
    /// methods.
    /// </summary>
    private class Probe : KModule
    {
        public override void Initialize() => Calls.Value.Add($"init {GetType().Name}");

        public override void DoUpdate() => Calls.Value.Add($"update {GetType().Name}");
    }

    private class A : Probe;

    private sealed class A2 : A;

    private sealed class B : Probe;

    private sealed class ModularEntry : TestEntry
    {
        protected override void AddAllModules()
        {
            base.AddAllModules();
            // A and B are added, then A2 takes A's place in the order of initialisation but joins
            // the end of the drive list. This gives init A2, init B, update B, update A2. The last
            // A and B are refused.
            foreach (var module in new KModule[] { new A(), new B(), new A2(), new A(), new B() })
                AddModule(module);
        }
    }

    private sealed class SavingEntry : TestEntry
    {
        protected override void AddAllModules()
        {
            base.AddAllModules();
            AddModule(new Archive());
        }

        private sealed class Archive : KArchiveModule
        {
            public void ES_Save() => Calls.Value.Add("save");
        }
    }
}
