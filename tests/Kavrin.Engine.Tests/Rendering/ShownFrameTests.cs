/*
 * Checks that a kept draw list is matched by an identical redraw and by no list in which something
 * has changed. The theory draws, keeps, makes one change and draws again, and only the case named
 * "nothing" may match. The host is created before the nodes, since field initialisers run in the
 * order written.
 */
namespace Kavrin.Engine.Tests.Rendering;

/// <summary>A sprite under a camera, drawn and kept as shown, and then changed in one way.</summary>
public sealed class ShownFrameTests : IDisposable
{
    private readonly HeadlessHost _host = new(new() { ScreenSize = new(100) });
    private readonly ShownFrame _shown = new();
    private readonly Camera _camera = Node.Spawn("camera").Add(new Camera { OrthographicSize = 0.5f });
    private readonly SpriteRenderer _sprite = Node.Spawn("sprite")
        .Add(new SpriteRenderer { Sprite = Sprite.Whole(new Texture(2, 2)) });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The new picture has the same size as the old one and nothing painted into it, yet must not
    /// match: another texture object counts as a change.
    /// </summary>
    public static TheoryData<string, Action<ShownFrameTests>> Changes =>
        new()
        {
            { "nothing", _ => { } },
            { "the background", test => test._camera.Background = new Color(0, 0, 1) },
            { "the blend", test => test._sprite.Material = new Material { BlendOverride = BlendMode.Additive } },
            { "a sprite more", test => Node.Spawn("more").Add(new SpriteRenderer { Sprite = test._sprite.Sprite }) },
            { "a sprite hidden", test => test._sprite.Enabled = false },
            { "a new picture", test => test._sprite.Sprite = Sprite.Whole(new Texture(2, 2)) },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_a_list_that_paints_the_same_matches_the_one_shown(string change, Action<ShownFrameTests> make)
    {
        _shown.Keep(Draw());
        make(this);
        Assert.Equal(change == "nothing", _shown.Matches(Draw()));
    }

    [Fact]
    public void A_forgotten_picture_or_another_size_of_window_matches_nothing()
    {
        _shown.Keep(Draw());
        // The scene is untouched, so only the density can make this list differ.
        Assert.False(_shown.Matches(_host.Engine.Draw(density: 2)));
        _shown.Forget();
        // This list equals the kept one, which would match but for the call to Forget.
        Assert.False(_shown.Matches(Draw()));
    }

    private DrawList Draw() => _host.Engine.Draw(density: 1);
}
