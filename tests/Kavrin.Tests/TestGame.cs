namespace Kavrin.Tests;

/// <summary>The framework on a <see cref="TestPackage"/>, started as a game starts it: by a launcher in the first scene.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>The length of the default opening and closing animations.</summary>
    public const int AnimationFrames = 12;

    /// <param name="options">Give a data path to launch twice as the same player.</param>
    /// <param name="entry">A template entry, in place of a plain <see cref="TestEntry"/>.</param>
    public TestGame(TestPackage package, HeadlessOptions? options = null, TestEntry? entry = null)
    {
        Host = package.Host(options);
        var root = new Node("Launcher");
        Launcher = root.Add(
            new KLaunchManager { entryTemplate = EntryTemplate(entry ?? new()), _start_ui = Node.Spawn("Start", root) }
        );
        root.PutOnStage();
    }

    public HeadlessHost Host { get; }

    public KLaunchManager Launcher { get; }

    public TestEntry Entry => (TestEntry)KEntry.instance!;

    /// <summary>Warnings and errors, but for the launch time that every launch reports as a warning.</summary>
    public IEnumerable<string> Problems => Host.Log.Problems.Where(line => !line.Contains("启动耗时"));

    /// <summary>A package with the default panel animations and the loading panel of scene changes.</summary>
    public static TestPackage Package(string folderName = "package")
    {
        var package = new TestPackage(folderName);
        var transition = new AnimationClip { Name = "transition", Length = AnimationFrames * Clock.FixedDelta };
        var pose = new AnimationClip { Name = "pose" };
        var controller = new AnimatorController { Name = "panel_ctl" }
            .State("opening", transition)
            .State("opened", pose)
            .State("closing", transition)
            .State("closed", pose);
        package.AddBuiltIn(KUIModule.DefaultControllerPath, controller);

        AddPanel(package, "other_loading_panel");
        return package;
    }

    /// <summary>Adds an empty panel template, for the caller to fill.</summary>
    public static Node AddPanel(TestPackage package, string name)
    {
        var panel = new Node(name);
        panel.Add(LayoutRect.Stretched());
        package.Add($"assets/kpanels/{name}.template", panel);
        return panel;
    }

    /// <summary>Steps until the live entry has completed its launch. The first loading panel stays open.</summary>
    public TestGame Launch()
    {
        Host.StepUntil(() => KEntry.instance is TestEntry { Launches: > 0, IsRunning: true });
        return this;
    }

    public void Dispose() => Host.Dispose();

    private static Node EntryTemplate(KEntry entry)
    {
        var template = entry._launchVideoPlayer?.Node.Parent ?? new Node("Entry");
        template.Add(entry);
        var canvas = Node.Spawn(KUIModule.TemplateCanvasName, template);
        canvas.Add(new Canvas { Camera = Node.Spawn("Camera", template).Add<Camera>() });
        canvas.Add(new CanvasScaler { ReferenceResolution = Display.StandardSize });

        // This panel opens before any bundle can be loaded, so it stands ready under its canvas.
        var panel = Node.Spawn("first_loading_panel", Node.Spawn("first_loading_panel_canvas", template));
        var (bar, text) = (Node.Spawn("Bar", panel).Add<Slider>(), Node.Spawn("Text", panel).Add<Label>());
        panel.Add(new KBaseLoadingPanelView { progress_bar = bar, progress_text = text });
        return template;
    }
}

/// <summary>The framework's entry, counting its completed launches.</summary>
public class TestEntry : KEntry
{
    public int Launches { get; private set; }

    protected override void LaunchComplete() => Launches++;
}
