/*
 * Builds small widget trees on the canvas of the WidgetScene base class and checks the colours
 * they show, the vertices they cost and the work they repeat. Box makes a sized node, Host steps
 * and draws frames, and ColorAt samples a picture at an offset from the middle of the screen, with
 * y pointing up. Some tests count or spoil cached work, and there the order of change, step and
 * draw matters. Square and Meter are small components for such tests, and the accessors at the end
 * reach private fields so that a cached mesh can be emptied.
 */
using System.Runtime.CompilerServices;

namespace Kavrin.Engine.Tests.Widgets;

public class DrawingTests : WidgetScene
{
    private static readonly Color Green = new(0, 1, 0);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Later_siblings_draw_on_top_within_their_clip_and_group(float density)
    {
        var red = Box(Canvas.Node, 200, 200).Add(new Image { Color = Red });
        var window = Box(Canvas.Node, 100, 100);
        window.Add<ClipArea>();
        var group = window.Add<CanvasGroup>();
        Box(Node.Spawn("plain", window), 400, 400).Add(new Image { Color = Green });
        // The green box is 400 wide but its window only 100, so green ends at 50 from the middle.
        // The plain node in between carries no widget and must still pass the clip on.
        Assert.Equal((Green, Red), (ColorAt(49, 0, density), ColorAt(50, 0, density)));

        group.Alpha = 0.5f;
        Assert.Equal(0.5f, ColorAt(0, 0, density).G, 0.01f);

        // Moves the red box behind the window in the list of siblings, and so in front of it on
        // screen.
        red.Node.SiblingIndex = 1;
        Assert.Equal(Red, ColorAt(0, 0, density));
    }

    [Theory]
    [InlineData(1000, 1280)]
    [InlineData(720, 1500)]
    [InlineData(480, 800)]
    [InlineData(1920, 1080)]
    public void Veils_and_bands_go_on_over_the_bars_of_the_window_where_they_meet_the_screen_edge(
        float width,
        float height
    )
    {
        var veil = new Color(0, 1, 0, 0.5f);
        Box(Canvas.Node, 2 * Middle.X, 2 * Middle.Y).Add(new Image { Color = veil, ReachesWindowEdges = true });
        // The band is 100 high with its centre 50 below the top, so it meets the top, left and
        // right edges but not the bottom. Its red must therefore reach the upper corners of the
        // window and stay out of the lower ones.
        Box(Canvas.Node, 2 * Middle.X, 100, y: Middle.Y - 50).Add(new Image { Color = Red, ReachesWindowEdges = true });
        // A plain white box in the lower left corner, without ReachesWindowEdges, shows that the
        // screen's own corner has not moved.
        Box(Canvas.Node, 100, 100, 50 - Middle.X, 50 - Middle.Y).Add(new Image());

        var window = new Vector2(width, height);
        var screen = Letterbox.Fit(Display.StandardSize, window).Area;
        var picture = Host.TakePicture(window);
        var (right, bottom) = ((int)width - 1, (int)height - 1);
        // Green at half alpha over black.
        var veiled = new Color(0, 0.5f, 0);

        AssertNear(Red, picture[0, 0]);
        AssertNear(Red, picture[right, 0]);
        AssertNear(veiled, picture[0, bottom]);
        AssertNear(veiled, picture[right, (int)height / 2]);
        AssertNear(Color.White, picture[(int)screen.X + 2, (int)screen.Max.Y - 2]);
    }

    [Fact]
    public void Only_its_own_camera_sees_a_screen_canvas_and_clipped_graphics_cost_no_vertices()
    {
        // The second canvas brings a camera of its own. If that camera drew the first canvas too,
        // the visible box would cost 8 vertices.
        AddCanvas(depth: 1);
        var content = AddList(2000).Content.Node;
        // This box lies outside the view of the list and must cost nothing; the next lies inside
        // and costs one quad.
        Box(content, 50, 50, y: 900).Add<Image>();
        Box(content, 50, 50, y: 300).Add<Image>();

        Assert.Equal(4, Host.Engine.Draw(1).Vertices.Length);
    }

    [Fact]
    public void A_world_canvas_draws_widgets_that_ride_on_plain_nodes()
    {
        var block = Node.Spawn("block", Node.Spawn("world").Add(new Canvas { Mode = CanvasMode.World }).Node);
        Box(block, 0.5f, 0.5f).Add(new Image { Color = Red });

        block.Position = Canvas.Camera!.ScreenToWorld(Middle + new Vector2(200, 100));

        // Black in the middle shows that the box moved with its node and left nothing behind.
        Assert.Equal((Red, Color.Black), (ColorAt(200, 100), ColorAt(0, 0)));
    }

    /// <summary>
    /// Across, 0.3 of 100 runs from -50 to -20, so -25 shows and -15 does not. Round goes clockwise
    /// from the top: 0.4 is 144 degrees, so the corner at 135 shows and the point at about 156 is
    /// hidden. 0.9 is 324 degrees, which takes in 315 but not 336.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.Across, 0.3f, -45, -25, -15)]
    [InlineData(ImageFill.Round, 0.4f, -45, 45, 20)]
    [InlineData(ImageFill.Round, 0.9f, 45, -45, -20)]
    public void A_filled_image_shows_only_its_share(ImageFill fill, float amount, float y, float shownX, float hiddenX)
    {
        Box(Canvas.Node, 100, 100).Add(new Image { Fill = fill, FillAmount = amount });

        Assert.Equal((Color.White, Color.Black), (ColorAt(shownX, y), ColorAt(hiddenX, y)));
    }

    [Theory]
    [InlineData(1.12f, 1)]
    [InlineData(1.25f, 5)]
    public void A_button_under_the_pointer_brightens_and_rises_by_its_own_amounts(float brightness, float lift)
    {
        var face = Box(Canvas.Node, 100, 100);
        face.Add(new Image { Color = new Color(0.5f, 0.5f, 0.5f) });
        face.Add(
            new Button
            {
                Face = face,
                HoverBrightness = brightness,
                HoverLift = lift,
            }
        );
        Host.Step();
        var resting = ColorAt(0, 0).R;

        Host.MoveTo(Middle);
        // Thirty frames give the hover effect time to reach its full strength.
        Host.Step(30);

        Assert.Equal(resting * brightness, ColorAt(0, 0).R, 0.01f);
        // With a lift of 5 the lower edge rises from -50 to -45, so -45.5 is empty while 54.5,
        // above the old upper edge, is covered.
        Assert.Equal(Color.Black, ColorAt(0, -50 + lift - 0.5f));
        Assert.NotEqual(Color.Black, ColorAt(0, 50 + lift - 0.5f));
    }

    [Fact]
    public void An_image_keeps_its_sprites_proportions_or_takes_its_size()
    {
        // 80 by 40 texels at density 2 make a native size of 40 by 20. Fitted into the square box
        // at that proportion, the sprite is 100 by 50.
        var sprite = Sprite.Whole(new Texture(80, 40), density: 2);
        var image = Box(Canvas.Node, 100, 100).Add(new Image { Sprite = sprite, PreserveAspect = true });
        var corners = Host.Engine.Draw(1).Vertices;
        AssertNear(new Vector2(100, 50), Vector2.Abs(corners[2].Position - corners[0].Position));

        // Moves the anchors apart, so SetNativeSize has to allow for the part of the size that
        // comes from the parent.
        image.Layout.AnchorMin = Vector2.Zero;
        image.SetNativeSize();
        Assert.Equal(new Vector2(40, 20), image.Layout.Size);
    }

    [Fact]
    public void A_modifiers_mesh_is_mapped_into_the_atlas_and_built_only_when_it_changes()
    {
        var sprite = new Sprite { Texture = new Texture(100, 100), Region = new Rect(50, 20, 10, 10) };
        var image = Box(Canvas.Node, 0, 0).Add(new Image { Sprite = sprite });
        var modifier = image.Node.Add<Square>();
        // V of 0 stands for the lower edge of the region, so the first corner maps to x 50 and y
        // 20 + 10 = 30.
        AssertNear(new Vector2(50, 30), Host.Engine.Draw(1).Vertices[0].Uv * 100);

        // Neither a new colour nor a new place alters the shape, so the modifier must not run
        // again for them.
        image.Color = Red;
        image.Layout.AnchoredPosition = Vector2.One;
        Host.Step();
        Host.Engine.Draw(1);
        Assert.Equal(1, modifier.Builds);

        image.MarkDirty();
        Host.Engine.Draw(1);
        Assert.Equal(2, modifier.Builds);
    }

    [Fact]
    public void A_label_reports_overflow_until_it_may_shrink()
    {
        var label = Box(Canvas.Node, 120, 40).Add(new Label { Text = "Continue", FontSize = 40 });
        Assert.True(label.Overflows);

        label.MinSize = 20;

        // No frame is stepped after MinSize changes, so the label has to bring its layout up to
        // date when asked.
        Assert.False(label.Overflows);
        Assert.InRange(label.PreferredSize.X, 100, 120);
    }

    [Fact]
    public void A_gui_label_is_placed_from_the_top_left_and_lasts_one_frame()
    {
        var meter = Node.Spawn("meter").Add<Meter>();
        Host.Step();
        var vertices = Host.Engine.Draw(1).Vertices.ToArray();
        Assert.NotEmpty(vertices);
        // Gui rectangles count down from the top, while this canvas is drawn in pixels from the
        // same corner. The box covers 1240 to 1280, and 5 pixels are allowed above it.
        Assert.All(vertices, vertex => Assert.InRange(vertex.Position.Y, 1235, 1280));

        meter.Enabled = false;
        Host.Step();
        Assert.True(Host.Engine.Draw(1).Vertices.IsEmpty);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        var list = AddList(0);
        list.Content.Node.Add<VerticalStack>();
        for (var i = 0; i < 20; i++)
        {
            var row = Box(list.Content.Node, 300, 90);
            row.Add(new Button { Face = row, Image = row.Add<Image>() });
            Box(row, 300, 90).Add(new Label { Text = "Row" });
        }
        Node.Spawn("meter").Add<Meter>();
        Host.Tap(Middle);
        // The first run lets the tap's effects settle and the caches fill, so that the second
        // measures idle frames.
        RunFrames();

        Assert.Equal(0, Allocations.Of(RunFrames));

        void RunFrames()
        {
            for (var i = 0; i < 30; i++)
            {
                Host.Step();
                Host.Engine.Draw(1);
            }
        }
    }

    [Fact]
    public void An_unchanged_screen_is_neither_laid_out_nor_meshed_again()
    {
        Canvas.Node.Add(
            new CanvasScaler { Mode = CanvasScaleMode.WithScreenSize, ReferenceResolution = new(700, 1100) }
        );
        var rows = AddList(0).Content.Node.Add<VerticalStack>().Node;
        var bar = Box(rows, 300, 40);
        var fill = Box(bar, 0, 0).Add<Image>();
        bar.Add(new Slider { Value = 0.5f, Fill = fill.Layout });
        var label = Box(rows, 300, 90).Add(new Label { Text = "Row" });
        // Without this check the zero below could also mean that nothing had ever been drawn.
        Assert.NotEqual(0, VerticesAfterAWhile());

        // What is spoilt behind the widgets' backs stays so, unless they do their work again.
        MeshOf(fill).Clear();
        MeshOf(BlockOf(label)).Clear();
        label.Node.LocalPosition += Vector2.UnitY;
        var place = label.Node.Position;
        // The emptied meshes still give no vertices and the shifted label was not put back, so
        // neither meshing nor layout ran.
        Assert.Equal((0, place), (VerticesAfterAWhile(), label.Node.Position));

        bar.Require<LayoutRect>().Size = new Vector2(200, 60);
        label.Text = "Go";
        // One quad for the slider's fill and two for the letters of "Go". The taller bar also
        // makes the stack place the label again.
        Assert.Equal(3 * 4, VerticesAfterAWhile());
        Assert.NotEqual(place, label.Node.Position);

        // Takes the largest count of ten frames, so work done again in a single one of them is not
        // missed.
        int VerticesAfterAWhile() =>
            Enumerable
                .Range(0, 10)
                .Max(_ =>
                {
                    Host.Step();
                    return Host.Engine.Draw(1).Vertices.Length;
                });
    }

    /// <summary>
    /// The runtime finds the field by this exact name and type. Renaming it in Image still compiles
    /// but makes the call throw; the same holds for the two accessors below.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_mesh")]
    private static extern ref Mesh MeshOf(Image image);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_mesh")]
    private static extern ref Mesh MeshOf(TextBlock block);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_block")]
    private static extern ref TextBlock BlockOf(Label label);

    private sealed class Square : MeshModifier
    {
        public int Builds { get; private set; }

        /// <summary>
        /// Replaces the image's own mesh with a quad whose texture coordinates span 0 to 1, which
        /// leaves the mapping into the sprite's region to the image.
        /// </summary>
        public override void ModifyMesh(Mesh mesh)
        {
            Builds++;
            mesh.Clear();
            mesh.AddQuad(new Rect(0, 0, 30, 30), Vector2.Zero, Vector2.One, Color.White);
        }
    }

    private sealed class Meter : Component
    {
        /// <summary>
        /// Held in a field so that OnGui makes no new style each frame, which the idle-frame test
        /// would count.
        /// </summary>
        private readonly GuiStyle _style = new(Red, 30);

        protected internal override void OnGui() => Gui.Label(new Rect(0, 1240, 160, 40), "60", _style);
    }
}
