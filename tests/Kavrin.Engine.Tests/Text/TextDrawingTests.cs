/*
 * Draws captions through a headless host and checks where the ink lands, how glyphs map to pixels,
 * how the atlas grows and what a frame allocates. The constructor spawns the camera, Show adds a
 * Caption to the scene, and a test then takes a picture or reads the draw list. The camera shows
 * two world units over 200 pixels and Show scales its node by 0.01, so one text unit is one pixel
 * at density 1.
 */
namespace Kavrin.Engine.Tests.Text;

public sealed class TextDrawingTests : IDisposable
{
    private const int Side = 200;

    private readonly HeadlessHost _host = new(new HeadlessOptions { ScreenSize = new Vector2(Side) });

    public TextDrawingTests() => Node.Spawn("camera").Add(new Camera { OrthographicSize = 1 });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The caption's box runs from pixel 20 to 180 both ways. The expected centres mirror each
    /// other: 34 and 166 add up to 200, as do 40 and 160.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 100, 100, 1)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 100, 100, 2)]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 34, 40, 1)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 166, 160, 1)]
    public void Capitals_land_where_they_are_aligned(TextAlign align, VerticalAlign vertical, int x, int y, int density)
    {
        Show("H", new TextStyle(40, FontWeight.Bold, align, vertical));

        var picture = _host.TakePicture(density);
        var pixels = Enumerable.Range(0, Side * density);
        // Joins the one-pixel squares of the bright pixels into the bounds of the ink. Aggregate
        // has no seed and throws on an empty sequence, so a blank picture fails as well.
        var ink = pixels
            .SelectMany(column => pixels.Select(row => new Rect(column, row, 1, 1)))
            .Where(pixel => picture[(int)pixel.X, (int)pixel.Y].R > 0.5f)
            .Aggregate((a, b) => a.Union(b));

        Assert.InRange(Vector2.Distance(ink.Center / density, new Vector2(x, y)), 0, 1);
        Assert.InRange(ink.Height / density, 28, 29);
    }

    [Fact]
    public void Text_at_rest_lands_texel_for_pixel_in_one_batch()
    {
        // At density 1.5 an x of 0.1234 is 18.51 pixels, so the corners are whole numbers only if
        // drawing snaps them.
        Show("12", new TextStyle(31)).Node.Position = new Vector2(0.1234f, 0.4321f);
        Show("方块", new TextStyle(48, FontWeight.Black));

        var list = _host.Engine.Draw(density: 1.5f);

        var atlas = Assert.Single(list.Batches.ToArray()).Texture!;
        var corners = list.Vertices.ToArray();
        Assert.All(corners, corner =>
            Assert.True(Vector2.Distance(corner.Position, Vector2.Round(corner.Position)) < 0.01f)
        );
        // Corners 0 and 2 are opposite corners of the first glyph's quad. Their distance in texels
        // must equal their distance in pixels, or the glyph would be resampled and blurred.
        var texels = (corners[2].Uv - corners[0].Uv) * atlas.Size;
        Assert.InRange(Vector2.Distance(corners[2].Position - corners[0].Position, texels), 0, 0.01f);
    }

    [Fact]
    public void A_scale_animation_rasterises_only_a_few_sizes()
    {
        var node = Show("8", new TextStyle(40)).Node;
        // Sixty steps of 2% make the text about 3.3 times as large. Rasterising anew for each
        // frame would take the texture's version far past 6.
        for (var frame = 0; frame < 60; frame++)
        {
            node.LocalScale *= 1.02f;
            RunFrame();
        }
        Assert.InRange(GlyphAtlas.Current.Texture.Version, 2, 6);
    }

    [Fact]
    public void An_atlas_that_fills_up_in_mid_frame_spoils_nothing_and_grows()
    {
        Show("Kept", new TextStyle(40));
        var before = _host.TakePicture().Texture.Pixels;
        var crowd = Show("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", new TextStyle(300, FontWeight.Black));
        // Fifty units up is far outside the view, so the crowd fills the atlas without changing
        // the picture.
        crowd.Node.Position = new Vector2(0, 50);

        Assert.Equal(before, _host.TakePicture().Texture.Pixels);
        // Four vertices for each glyph, with 4 letters in "Kept" and 36 in the crowd, so none is
        // dropped when the atlas fills.
        Assert.Equal(4 * (4 + 36), RunFrame().Vertices.Length);
        Assert.Equal(1, RunFrame().Batches.Length);
        Assert.Equal(before, _host.TakePicture().Texture.Pixels);
    }

    [Fact]
    public void Counting_through_known_digits_allocates_nothing()
    {
        var caption = Show("", new TextStyle(40, MinSize: 10));
        // The strings for 95 to 114 are made ahead, so that formatting them is not counted.
        var numbers = Enumerable.Range(95, 20).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();
        void Count()
        {
            foreach (var number in numbers)
            {
                caption.Text = number;
                RunFrame();
            }
        }

        // The first pass may allocate while glyphs are painted and buffers grow; the second is the
        // one measured.
        Count();
        Assert.Equal(0, Allocations.Of(Count));
    }

    private static Caption Show(string text, TextStyle style)
    {
        var node = Node.Spawn("caption");
        node.LocalScale = new Vector2(0.01f);
        return node.Add(new Caption(style) { Text = text });
    }

    private DrawList RunFrame()
    {
        _host.Step();
        return _host.Engine.Draw(density: 1);
    }

    /// <summary>
    /// Lays its text out again on each draw, so the allocation test covers layout as well as
    /// drawing.
    /// </summary>
    private sealed class Caption(TextStyle style) : Drawable
    {
        private readonly TextBlock _block = new();

        public required string Text { get; set; }

        protected internal override void Draw(DrawList list)
        {
            _block.Layout(Text, style, new Rect(-80, -80, 160, 160));
            _block.Draw(list, Node.LocalToWorld, Color.White);
        }
    }
}
