/*
 * Simulated taps, drags and presses go through the host, and the tests check which node receives
 * them. A Recorder notes the pointer events that reach a node, and AddButton counts clicks in a
 * shared field, so a test can tell hearing a press from acting on it. Canvases of different depth
 * lie over each other to show which takes the pointer, and the later tests check how buttons and
 * sliders answer it.
 */
namespace Kavrin.Engine.Tests.Widgets;

public class PointerRoutingTests : WidgetScene
{
    /// <summary>
    /// Shared by the buttons that AddButton makes; xUnit builds a new instance for each test, so it
    /// starts at zero.
    /// </summary>
    private int _clicks;

    /// <summary>
    /// The child spans 190 to 210 across, outside the button's own -50 to 50, so the tap can reach
    /// the button and the recorder only by passing from the child up to its parent. Moving to the
    /// screen's corner afterwards brings the exit event.
    /// </summary>
    [Fact]
    public void A_listener_and_a_button_on_one_node_both_hear_a_tap_on_its_child()
    {
        var button = AddButton(Canvas.Node);
        var heard = button.Node.Add<Recorder>().Heard;

        Host.Tap(Box(button.Node, 20, 20, x: 200).Add<Image>());
        Host.MoveTo(Vector2.Zero);

        Assert.Equal(["enter", "select", "down", "up", "click", "exit"], heard);
        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// The drag ends 200 away, outside the 100 wide button, and the second press is cut off by the
    /// loss of focus. Each press still ends with an "up", hence two of them and no click.
    /// </summary>
    [Fact]
    public void A_press_that_ends_elsewhere_or_is_cancelled_does_not_click()
    {
        var heard = AddButton(Canvas.Node).Node.Add<Recorder>().Heard;

        Host.Drag(Middle, Middle + new Vector2(200, 0));
        Host.Press(Middle);
        Host.Engine.SetFocus(false);
        Host.Step(2);

        Assert.Equal((0, 2), (_clicks, heard.Count(name => name == "up")));
    }

    /// <summary>
    /// The cover is fully transparent and still blocks. Each switch is turned off alone and back on
    /// again, so the next round starts blocked and one click per switch proves that each is enough
    /// by itself.
    /// </summary>
    [Fact]
    public void The_deeper_camera_takes_the_pointer_until_its_canvas_lets_it_through()
    {
        var upper = AddCanvas(depth: 4);
        var cover = Box(upper.Node, 300, 300, name: "cover").Add(new Image { Color = Color.Clear });
        var group = upper.Node.Add<CanvasGroup>();
        var button = AddButton(AddCanvas(depth: 2).Node);
        Action<bool>[] switches =
        [
            on => cover.BlocksPointer = on,
            on => group.BlocksPointer = on,
            on => upper.Enabled = on,
            on => upper.Camera!.Enabled = on,
            on => upper.Node.Require<PointerRaycaster>().Enabled = on,
        ];

        foreach (var turn in switches)
        {
            // Tapping a covered node throws, and the message names the path of the node in the
            // way.
            Assert.Contains("canvas/cover", Assert.Throws<InvalidOperationException>(() => Host.Tap(button)).Message);
            turn(false);
            Host.Tap(button);
            turn(true);
        }
        Assert.Equal(switches.Length, _clicks);
    }

    [Fact]
    public void The_pointer_follows_rotation_and_stops_at_a_clip()
    {
        var window = Box(Canvas.Node, 200, 200);
        window.Add<ClipArea>();
        var bar = Box(window, 600, 20).Add<Image>().Node;
        bar.LocalRotation = 45;

        // (80, 80) lies along the turned bar. (80, 0) would be on an unturned bar but is about 57
        // from this one's centre line, with a half thickness of 10. (120, 120) is on the bar but
        // beyond the window's edge at 100.
        Assert.Same(bar, PointerRouter.HitTest(Middle + new Vector2(80, 80)));
        Assert.Null(PointerRouter.HitTest(Middle + new Vector2(80, 0)));
        Assert.Null(PointerRouter.HitTest(Middle + new Vector2(120, 120)));
    }

    /// <summary>
    /// The group stops the button from acting, not the event from being delivered, so the recorder
    /// on the same node still hears the click.
    /// </summary>
    [Fact]
    public void A_group_that_is_switched_off_stops_buttons_but_not_listeners()
    {
        Canvas.Node.Add(new CanvasGroup { Interactable = false });
        var button = AddButton(Canvas.Node);
        var heard = button.Node.Add<Recorder>().Heard;

        Host.Tap(button);

        Assert.Equal(0, _clicks);
        Assert.Contains("click", heard);
    }

    /// <summary>
    /// The press belongs to the node it began on. That node still gets its "up" though inactive,
    /// and the button now lying under the pointer gets no click because the press did not start
    /// there.
    /// </summary>
    [Fact]
    public void A_press_outlives_its_panel_and_clicks_nothing_that_takes_its_place()
    {
        var home = Box(Canvas.Node, 300, 300).Add<Recorder>();
        Host.Press(Middle);
        home.Node.Active = false;
        AddButton(AddCanvas(depth: 1).Node);

        Host.MoveTo(Middle + new Vector2(30, 0));
        Assert.True(Pointer.IsHeld);
        Host.Release();

        Assert.Equal(("up", 0), (home.Heard[^1], _clicks));
    }

    [Fact]
    public void A_face_answers_in_frozen_time_without_changing_what_the_game_set()
    {
        var grey = new Color(0.6f, 0.6f, 0.6f);
        var button = AddButton(Canvas.Node);
        var image = Box(button.Node, 100, 100).Add(new Image { Color = grey });
        button.Face = image.Node;
        // With game time stopped, the face can change only if its animation runs on unscaled time.
        Clock.Scale = 0;

        Host.MoveTo(Middle);
        Assert.InRange(SettledBrightness(), 0.64f, 0.7f);
        Host.Press(Middle);
        Assert.InRange(SettledBrightness(), 0.48f, 0.56f);
        // The face is 100 high, so this point is 2 inside its top edge at rest; black there means
        // the pressed face no longer covers it. The next check shows that this is drawn without
        // touching the image's own colour or position.
        Assert.Equal(Color.Black, ColorAt(0, 48));
        Assert.Equal((grey, Vector2.Zero), (image.Color, image.Node.LocalPosition));

        button.Interactable = false;
        Host.Release();
        Assert.InRange(SettledBrightness(), 0.3f, 0.42f);
        Assert.Equal(0, _clicks);

        // Thirty frames let the change finish; red alone is enough because the image is grey.
        float SettledBrightness()
        {
            Host.Step(30);
            return ColorAt(0, 0).R;
        }
    }

    [Fact]
    public void A_slider_follows_the_pointer_only_when_interactable()
    {
        var track = Box(Canvas.Node, 200, 40);
        var slider = track.Add(new Slider { Value = 0.25f, Fill = Box(track, 0, 0).Require<LayoutRect>() });
        // A new slider ignores the pointer: the tap at the middle would mean 0.5, yet the fill
        // stays at 0.25 * 200 = 50.
        Host.Tap(Middle);
        Assert.Equal(50, slider.Fill!.Size.X);

        slider.Interactable = true;
        // The pointer ends 100 + 50 = 150 from the track's left edge. It also leaves the track
        // upwards, which does not break the drag.
        Host.Drag(Middle, Middle + new Vector2(50, 90));
        Assert.Equal(150, slider.Fill.Size.X, 0.05f);

        // A hundredth of 200 would be 2, but a small value keeps the fill 40 wide, as wide as the
        // track is high. NaN counts as empty.
        slider.Value = 0.01f;
        Assert.Equal(40, slider.Fill.Size.X, 0.05f);
        slider.Value = float.NaN;
        Assert.Equal(0, slider.Fill.Size.X);
    }

    private Button AddButton(Node parent)
    {
        var button = Box(parent, 100, 100).Add<Button>();
        button.Clicked += () => _clicks++;
        return button;
    }

    private sealed class Recorder : PointerListener
    {
        public List<string> Heard { get; } = [];

        protected internal override void OnPointerEnter(PointerEvent pointer) => Heard.Add("enter");

        protected internal override void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");

        protected internal override void OnSelect(PointerEvent pointer) => Heard.Add("select");

        protected internal override void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        protected internal override void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        protected internal override void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
    }
}
