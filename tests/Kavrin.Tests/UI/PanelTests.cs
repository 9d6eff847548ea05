/*
 * Drives panels through a launched test game, stepping frames by hand, and checks how they open,
 * close, stack, preload and take taps. The constructor builds a package of templates, launches the
 * game and closes the first loading panel before it starts to listen. State changes, starts, taps
 * and callbacks then go into the shared list _heard, so a test can compare the whole order of
 * events as one string. A test registers its panels first, asks _ui for changes, and calls Settle
 * before it looks at the outcome.
 */
namespace Kavrin.Tests.UI;

public sealed class PanelTests : IDisposable
{
    private readonly TestPackage _package = TestGame.Package();
    private readonly TestGame _game;
    private readonly KUIModule _ui;
    private readonly List<string> _heard = [];
    private readonly string _scenePath;

    public PanelTests()
    {
        foreach (var name in new[] { "a", "b", "low", "high" })
        {
            var template = TestGame.AddPanel(_package, name);
            var button = Node.Spawn("Button", template);
            button.Add(LayoutRect.Stretched());
            template.Add(new View { button = button.Add<Button>() });
        }
        var cell = new Node("cell");
        cell.Add<LayoutRect>();
        _package.Add("assets/kcomponents/cell.template", cell);
        _scenePath = _package.Add("assets/next.scene", new SceneAsset { Name = "next" });

        _game = new TestGame(_package.Write()).Launch();
        _ui = K.UIModule();
        // The loading panel is closed and settled before the listener is added below, so its own
        // state changes never reach _heard.
        _ui.ClosePanel<KFirstLoadingPanel>(direct: true);
        Settle();
        _ui.onPanelStateChange += (_, state) => _heard.Add($"{state}");
    }

    public void Dispose()
    {
        _game.Dispose();
        _package.Dispose();
    }

    /// <summary>
    /// A direct close calls back after 1 frame, an animated one after AnimationFrames + 1, even
    /// though the clock's scale is 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, TestGame.AnimationFrames + 1)]
    public void A_panel_opens_and_closes_over_a_frozen_game_and_starts_once(bool direct, int frames)
    {
        Clock.Scale = 0;
        var panel = Register("a");
        _ui.OpenPanel(panel, direct);
        Settle();

        var start = Clock.Frame;
        _ui.ClosePanel(panel, direct, _ => _heard.Add($"after {Clock.Frame - start}"));
        Settle();
        Assert.False(panel.camera.Enabled || panel.canvas.Enabled || _ui.dirveList.Contains(panel));
        _ui.OpenPanel(panel, direct);
        Settle();

        // Only the exact expected "after" line is filtered out, so a callback at another frame
        // would stay in the string and fail here too. "start" comes once although the panel opens
        // twice.
        Assert.Equal(
            "start Opening Opened Closing Closed Opening Opened",
            string.Join(' ', _heard.Where(line => line != $"after {frames}"))
        );
        Assert.Contains($"after {frames}", _heard);
        Assert.Empty(_game.Problems);
    }

    [Fact]
    public void A_panel_swallows_taps_until_it_has_opened_and_lets_them_through_once_it_closes()
    {
        var (below, above) = (Register("a"), Register("b"));
        _ui.OpenPanel(below);
        Settle();
        _ui.OpenPanel(above);
        // The first tap must land while b is still opening. Neither panel may hear it: b is not
        // ready, and b still covers a.
        _game.Host.StepUntil(() => above.isOpening);

        _game.Host.Tap(Display.Size / 2);
        Settle();
        _game.Host.Tap(Display.Size / 2);
        _ui.ClosePanel(above);
        _game.Host.Tap(Display.Size / 2);

        Assert.Equal(["tap b", "tap a"], _heard.Where(line => line.StartsWith("tap")));
    }

    [Fact]
    public void A_refused_open_keeps_its_callback()
    {
        var panel = Register("a");

        Assert.True(_ui.OpenPanel(panel, callback: Note("first")));
        // The refused calls return false, yet their callbacks run: "waiting" together with "first"
        // before Opened, and "open" after it, as the panel is already open by then.
        Assert.False(_ui.OpenPanel(panel, callback: Note("waiting")));
        Settle();
        Assert.False(_ui.OpenPanel(panel, callback: Note("open")));
        Settle();

        Assert.Equal("start Opening first waiting Opened open", string.Join(' ', _heard));
    }

    [Fact]
    public void A_change_of_mind_cuts_the_running_step_short_and_drops_its_callbacks()
    {
        var panel = Register("a");
        _ui.OpenPanel(panel, callback: Note("dropped"));
        // Closing before any frame has passed leaves only "cancelled": the panel has not started,
        // so there is no state change to hear.
        _ui.ClosePanel(panel, callback: Note("cancelled"));
        Settle();
        _ui.OpenPanel(panel, callback: Note("dropped"));
        // Three frames leave the animation midway. The toggle then ends it at once, so Opened is
        // still reported before Closing, but the callback of the step cut short is lost.
        _game.Host.Step(3);
        _ui.TogglePanel<Panel>(callback: Note("dropped"));
        _game.Host.Step(3);
        _ui.TogglePanel<Panel>(callback: Note("reopened"));
        Settle();

        Assert.Equal("cancelled start Opening Opened Closing Closed Opening reopened Opened", string.Join(' ', _heard));
        Assert.True(panel.isOpened && panel.camera.Enabled);
        Assert.Empty(_game.Problems);
    }

    [Fact]
    public void Fixed_depths_stack_above_the_order_of_opening()
    {
        KPanel[] panels = [Register("high", 50), Register("a"), Register("low", 30), Register("b")];
        foreach (var panel in panels)
        {
            _ui.OpenPanel(panel);
            Settle();
        }
        // Camera depths go up by 4 in stacking order: a 24, b 28, low 32, high 36. The fixed
        // depths 30 and 50 only rank the panels and are not used as camera depths.
        Assert.Equal([36, 24, 32, 28], panels.Select(panel => panel.camera.Depth));

        _ui.FocusPanel(panels[1]);

        Assert.Equal([36, 28, 32, 24], panels.Select(panel => panel.camera.Depth));
        // The list names panels to leave out: without "high", the top one is "low".
        Assert.Same(panels[2], _ui.GetTopPanel([panels[0]]));
        Assert.True(_ui.IsPanelOnTop(panels[1], containFixDepth: false) && !_ui.IsPanelOnTop(panels[1]));
    }

    [Fact]
    public void Closing_everything_spares_the_loading_panels()
    {
        _ui.OpenPanel(Register("a"));
        _ui.OpenPanel<KOtherLoadingPanel>();
        Settle();

        // With except set, the list holds the panels to spare. It is empty, yet the loading panel
        // stays open.
        _ui.ClosePanel([], except: true);

        Assert.True(K.Panel<Panel>()!.isClosed && K.Panel<KOtherLoadingPanel>()!.isOpened);
    }

    [Fact]
    public void A_panel_asked_for_just_before_a_scene_change_still_opens()
    {
        var panel = Register("a");
        var loader = new KSceneLoader(_scenePath);

        // No frame is stepped between the two requests, so the scene change begins while the open
        // is still fresh.
        _ui.OpenPanel(panel, direct: true);
        K.Launch2Scene(loader, new KScene(loader));
        Settle();

        Assert.True(panel.isOpened);
        Assert.NotNull(panel.GetView<View>());
        Assert.Empty(_game.Problems);
    }

    [Fact]
    public void A_panel_whose_template_is_missing_opens_empty()
    {
        var panel = Register("missing");

        _ui.OpenPanel(panel);
        Settle();

        Assert.True(panel.isOpened);
        Assert.Null(panel.GetView<View>());
    }

    [Fact]
    public void Preloaded_components_are_there_at_once_and_go_back_to_their_pool()
    {
        var panel = Register("a");
        panel.PreLoad();
        Settle();

        // No frame passes between making the component and checking it, so it has to come from
        // what PreLoad fetched. DoDestroy then only switches its object off.
        var cell = new KPoolUIComponent("cell", panel.sceneobject);
        Assert.True(cell.sceneobject is { IsActiveInScene: true, Layer: KPanel.UILayer });
        cell.DoDestroy();

        Assert.True(cell.sceneobject is { IsActiveInScene: false, IsDestroyed: false });
        Assert.False(_ui.IsTouchOrMouseOnUI(Display.Size / 2));
    }

    /// <summary>
    /// A fixed count of frames, so a transition longer than 60 would still be running when the
    /// asserts come.
    /// </summary>
    private void Settle() => _game.Host.Step(60);

    private Action<KPanel> Note(string text) => _ => _heard.Add(text);

    /// <summary>
    /// TogglePanel&lt;Panel&gt; and K.Panel&lt;Panel&gt; look a panel up by type, so the tests that
    /// use them register just one.
    /// </summary>
    private Panel Register(string name, int depth = KPanel.DynamicDepth)
    {
        var panel = new Panel(name, depth, _heard);
        _ui.AddLogic(panel);
        return panel;
    }

    private sealed class View : KUIView
    {
        public Button button = null!;
    }

    private sealed class Panel(string name, int depth, List<string> heard) : KPanel(name, depth)
    {
        public override void DoStart()
        {
            heard.Add("start");
            // A panel without a template has no view, and then nothing is subscribed.
            GetView<View>()?.button.Clicked += () => heard.Add($"tap {templateName}");
        }

        protected override List<string> PreLoadComponents(object[] args) => ShortPaths(EUIAsset.Component, "cell");
    }
}
