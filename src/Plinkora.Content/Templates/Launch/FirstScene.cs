namespace Plinkora.Content.Templates.Launch;

/// <summary>What must be there before any bundle has loaded: the launcher, the entry, the bridge and the first two screens.</summary>
public sealed class FirstScene : Recipe
{
    /// <summary>Above the playfield's camera and below every panel's.</summary>
    private const float StartScreenDepth = 10;

    public override bool IsBuiltIn => true;

    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        [
            (
                PlinkoraGame.FirstScene,
                new SceneAsset { Roots = [Launcher(), new Node("PublisherBridge").Having(new MZENLTV.MOstrel())] }
            ),
            (KEmptySceneBatchLoader.ScenePath, new SceneAsset()),
            (KUIModule.DefaultControllerPath, Motions.Panel()),
        ];

    private static Node Launcher()
    {
        var (entry, startScreen) = (Entry().Hidden(), StartScreen());
        return new Node("Launcher")
            .With(entry, startScreen)
            .Having(new KLaunchManager { entryTemplate = entry, _start_ui = startScreen });
    }

    private static Node Entry()
    {
        var camera = InterfaceCamera();
        return new Node("Entry")
            .Having(new MEntry { _playLaunchVideo = false })
            .With(
                camera.Node,
                ScreenCanvas(camera).Named("Canvas"),
                // A panel takes the template that it finds under its canvas, and this one opens before the manifest is read.
                Group(LoadingScreens.First()).Named("first_loading_panel_canvas")
            );
    }

    private static Node StartScreen() => StandAlone("StartScreen", LoadingScreens.Splash(), StartScreenDepth);

    /// <summary>A screen that is no panel, and so brings its own camera and canvas.</summary>
    public static Node StandAlone(string name, Node content, float depth = 0)
    {
        var camera = InterfaceCamera();
        camera.Depth = depth;
        var screen = new Node(name).With(camera.Node, ScreenCanvas(camera).With(content));
        KTools.SetLayer(screen, KPanel.UILayer, recurrence: true);
        return screen;
    }

    /// <summary>One world unit of this camera is one logical pixel of the standard screen.</summary>
    private static Camera InterfaceCamera() =>
        new Node("Camera").Add(
            new Camera
            {
                OrthographicSize = Display.StandardSize.Y / 2,
                ClearsScreen = false,
                CullingMask = 1 << KPanel.UILayer,
                Near = 0,
                Far = 200,
            }
        );

    private static Node ScreenCanvas(Camera camera) =>
        Group()
            .Having(
                new CanvasScaler { Mode = CanvasScaleMode.WithScreenSize, ReferenceResolution = Display.StandardSize }
            )
            .Having(new Canvas { Mode = CanvasMode.Screen, Camera = camera });
}
