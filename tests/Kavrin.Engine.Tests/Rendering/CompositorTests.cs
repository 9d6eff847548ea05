/*
 * Checks what the compositor puts on screen: the order of cameras and sprites, placement, lines,
 * batching, blending, fill modes and recovery from a failing drawable. Tests spawn nodes through
 * Show or Node.Spawn and then read pixels from a headless picture, or count batches from
 * Engine.Draw. Paint and Solid make the textures in memory, so expected colours are exact before
 * blending. The host must exist before any node is spawned, and Dispose ends it after each test.
 */
namespace Kavrin.Engine.Tests.Rendering;

/// <summary>On a screen of 100 by 100 pixels that shows one world unit, so a texel of a sprite covers one pixel.</summary>
public sealed class CompositorTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Exceptions must not stop the run, or the test with the faulty drawable would end before its
    /// picture is taken.
    /// </summary>
    private readonly HeadlessHost _host = new(
        new() { ScreenSize = new(100), Customize = devices => devices with { StopOnException = false } }
    );
    /// <summary>
    /// Field initialisers run from top to bottom, so this must stay below the host.
    /// </summary>
    private readonly Camera _camera = NewCamera();

    /// <summary>
    /// Each read takes a new picture, so changes made between two reads show up.
    /// </summary>
    private Color Centre => _host.TakePicture()[50, 50];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Camera_depth_outranks_sort_order_which_outranks_nearness()
    {
        var (red, green, blue) = (Show(Solid(Red)), Show(Solid(Green)), Show(Solid(Blue)));
        red.Node.Z = -1;
        Assert.Equal(Red, Centre);

        green.SortOrder = 1;
        Assert.Equal(Green, Centre);

        // The second camera sees layer 5 alone and does not clear the screen, so green must still
        // be there once blue is disabled.
        var upper = NewCamera();
        (upper.Depth, upper.CullingMask, upper.ClearsScreen, blue.Node.Layer) = (1, 1 << 5, false, 5);
        Assert.Equal(Blue, Centre);

        blue.Enabled = false;
        Assert.Equal(Green, Centre);
    }

    [Fact]
    public void A_sprite_is_drawn_upright_where_the_camera_says_at_any_density()
    {
        var sprite = Show(Paint(20, (_, y) => y < 10 ? Red : Green));
        (sprite.Node.Position, _camera.Node.Position) = (new(1.3f, 0.2f), new(1, 0));
        _camera.Background = Blue;

        // The sprite lies 0.3 right of and 0.2 above the camera, hence 50 + 30 and 50 + 20. Screen
        // y grows upwards while picture rows grow downwards: at density 2 the sprite's centre is
        // in row 60 and it covers rows 40 to 80.
        Assert.Equal(new Vector2(80, 70), Vector2.Round(_camera.WorldToScreen(sprite.Node.Position)));
        var picture = _host.TakePicture(density: 2);
        Assert.Equal((Red, Green, Blue), (picture[160, 45], picture[160, 75], picture[160, 85]));
    }

    [Fact]
    public void A_line_runs_through_its_points_in_the_world_and_round_its_bends()
    {
        _camera.Background = Blue;
        var line = Node.Spawn("line").Add(new Polyline { Color = Red, Width = 0.2f });
        // The node stands far out of view, so the line shows up only if its points are taken as
        // world positions.
        line.Node.Position = new Vector2(5, 5);
        line.SetPoint(0, new(-0.3f, 0));
        line.SetPoint(2, Vector2.Zero);
        line.SetPoint(3, new(0, 0.3f));

        var picture = _host.TakePicture();
        // The arms are 20 pixels wide and meet at pixel (50, 50). Pixel (53, 52) lies past the end
        // of both, so it is red only if the bend is filled.
        Assert.All([picture[25, 42], picture[25, 57], picture[57, 25], picture[53, 52]], on => Assert.Equal(Red, on));
        Assert.All([picture[15, 50], picture[25, 62], picture[30, 30], picture[50, 70]], off =>
            Assert.Equal(Blue, off)
        );
    }

    [Fact]
    public void Level_sprites_share_one_draw_call_for_each_texture()
    {
        Sprite[] sprites = [Solid(Red), Solid(Green)];
        for (var i = 0; i < 10; i++)
            Show(sprites[i % 2]);
        // Five sprites of each texture, at six indices a sprite, make two runs of 30 although the
        // textures alternate.
        Assert.Equal([0..30, 30..60], _host.Engine.Draw(1).Batches.ToArray().Select(batch => batch.Indices));
    }

    [Fact]
    public void Sprites_that_join_earlier_draw_calls_still_cover_what_they_should()
    {
        const int Count = 80;
        Color[] colors = [Red, Green, Blue];
        var sprites = Array.ConvertAll(colors, Solid);
        var random = new Random(1);
        var placed = new List<(Rect Area, Color Color)>();
        for (var i = 0; i < Count; i++)
        {
            var (kind, corner) = (random.Next(colors.Length), new Vector2(random.Next(90), random.Next(90)));
            // Corner is the sprite's top left pixel. Its centre is 5 pixels further in, and the
            // screen's middle is at 50, which gives the 45 in the position below.
            var renderer = Show(sprites[kind]);
            (renderer.SortOrder, renderer.Node.Position) = (i, new Vector2(corner.X - 45, 45 - corner.Y) / 100);
            placed.Add((new Rect(corner, new Vector2(10)), colors[kind]));
        }

        // More batches than textures shows that overlaps did split some; at most a quarter of the
        // sprite count shows that many were still joined.
        Assert.InRange(_host.Engine.Draw(1).Batches.Length, colors.Length + 1, Count / 4);
        var picture = _host.TakePicture();
        foreach (var centre in placed.Select(sprite => sprite.Area.Center))
            Assert.Equal(
                placed.Last(sprite => sprite.Area.Contains(centre)).Color,
                picture[(int)centre.X, (int)centre.Y]
            );
    }

    [Theory]
    [InlineData(BlendMode.Alpha, 0.5f)]
    [InlineData(BlendMode.Additive, 1)]
    public void A_half_clear_tint_covers_or_adds_to_what_is_below(BlendMode blend, float redLeft)
    {
        // A white sprite takes on the tint unchanged. Half-clear green leaves half of the red
        // under Alpha and all of it under Additive.
        var sprite = Solid(Color.White);
        Show(sprite).Color = Red;
        var upper = Show(sprite);
        (upper.Color, upper.Material) = (Green.WithAlpha(0.5f), new Material { BlendOverride = blend });

        Assert.Equal(redLeft, Centre.R, 0.01);
        Assert.Equal(0.5, Centre.G, 0.01);
    }

    [Theory]
    [InlineData(SpriteFill.Simple, "....r##r....")]
    [InlineData(SpriteFill.Sliced, ".r########r.")]
    [InlineData(SpriteFill.Tiled, ".r##rr##rr#.")]
    public void A_wider_size_keeps_the_border_or_repeats_the_sprite(SpriteFill fill, string row)
    {
        const int Cell = 8;
        var sprite = Paint(4 * Cell, (x, _) => x / Cell is 0 or 3 ? Red : Green);
        sprite.Border = new Insets(Cell, 0, Cell, 0);
        var renderer = Show(sprite);
        (renderer.Fill, renderer.Size) = (fill, new Vector2(0.8f, 0.32f));

        var picture = _host.TakePicture();
        // Samples the middle of twelve 8-pixel cells. The 80-pixel size fills cells 1 to 10, while
        // Simple keeps the sprite's own 32 pixels in cells 4 to 7. Tiled fits two and a half
        // sprites, so the last one is cut after two cells.
        var cells = Enumerable.Range(0, 12).Select(cell => picture[6 + cell * Cell, 50]);
        Assert.Equal(
            row,
            string.Concat(
                cells.Select(color =>
                    color == Red ? 'r'
                    : color == Green ? '#'
                    : '.'
                )
            )
        );
    }

    [Theory]
    [InlineData(0, 0.32f)]
    [InlineData(0.32f, 0)]
    [InlineData(float.NaN, 0.32f)]
    public void A_tiled_sprite_whose_tile_has_no_area_draws_nothing(float width, float height)
    {
        var renderer = Show(Solid(Red));
        (renderer.Fill, renderer.Size) = (SpriteFill.Tiled, new Vector2(0.8f, 0.32f));
        // The region sets the tile's size. A side of zero or NaN gives no usable number of tiles,
        // so the camera's black background must remain.
        renderer.Sprite!.Region = new Rect(0, 0, width * Sprite.PixelsPerUnit, height * Sprite.PixelsPerUnit);

        Assert.Equal(Color.Black, Centre);
    }

    [Fact]
    public void A_drawable_that_throws_with_its_clip_narrowed_hides_nothing_else()
    {
        // The lower sort order makes the faulty drawable run first, so a clip left narrowed would
        // hide the red sprite.
        Node.Spawn("faulty").Add(new Faulty { SortOrder = -1 });
        Show(Solid(Red));
        Assert.Equal(Red, Centre);
        Assert.Single(_host.Log.Errors);
    }

    /// <summary>
    /// OrthographicSize is half the visible height, so 0.5 makes the 100 pixels span one unit.
    /// </summary>
    private static Camera NewCamera() => Node.Spawn("camera").Add(new Camera { OrthographicSize = 0.5f });

    private static SpriteRenderer Show(Sprite sprite) =>
        Node.Spawn("sprite").Add(new SpriteRenderer { Sprite = sprite });

    private static Sprite Solid(Color color) => Paint(10, (_, _) => color);

    private static Sprite Paint(int side, Func<int, int, Color> colorAt)
    {
        // Pixels run row by row from the top: index 25 at side 10 is x = 5, y = 2.
        var colors = Enumerable.Range(0, side * side).Select(i => colorAt(i % side, i / side));
        var pixels = colors.SelectMany(color => new[] { color.R, color.G, color.B, color.A }).Select(Color.ToByte);
        return Sprite.Whole(new Texture(side, side, [.. pixels]));
    }

    private sealed class Faulty : Drawable
    {
        protected internal override void Draw(DrawList list)
        {
            // The clip has to be narrowed before the throw, as the test is about state left
            // behind.
            list.Clip = new Rect(0, 0, 1, 1);
            throw new FormatException();
        }
    }
}
