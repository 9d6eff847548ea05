/*
 * Checks when a newly drawn list may count as the same picture as the one kept. Each test draws
 * the scene, gives the list to Keep, moves the square and asks Matches about the next list. One
 * test tries chosen places and cards with a known answer; the other tries random places and
 * compares the painted pixels wherever Matches says yes. Both work on the one scene that the
 * constructor builds and change its card in place.
 */
using CsCheck;

namespace Kavrin.Engine.Tests.Rendering;

/// <summary>
/// A small red square that moves, and a white card painted over it: 80 pixels wide in the middle of a screen of 100,
/// sliced with borders of 12, opaque but for a soft ring three texels wide at its edge.
/// </summary>
public sealed class CoveredChangesTests : IDisposable
{
    private const int CardTexels = 32;

    private readonly HeadlessHost _host = new(new() { ScreenSize = new(100) });
    private readonly ShownFrame _shown = new();
    private readonly SpriteRenderer _square;
    private readonly SpriteRenderer _card;

    public CoveredChangesTests()
    {
        Node.Spawn("camera").Add(new Camera { OrthographicSize = 0.5f });
        _square = Node.Spawn("square")
            .Add(new SpriteRenderer { Sprite = Sprite.Whole(Paint(8, (_, _) => 255, red: true)) });
        _card = Node.Spawn("card")
            .Add(
                new SpriteRenderer
                {
                    Sprite = CardSprite(hole: false),
                    Fill = SpriteFill.Sliced,
                    Size = new(0.8f),
                    SortOrder = 1,
                }
            );
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The square is 8 texels wide. At one pixel to a texel, the card spans pixels 10 to 90 and its
    /// ring begins at 87. A square at 79 reaches 83, then 83.5 once moved, and stays under opaque
    /// texels; one at 84.5 reaches 88.5 and shows through the ring.
    /// </summary>
    public static TheoryData<string, Action<CoveredChangesTests>, Vector2, bool> Moves =>
        new()
        {
            { "deep under the card", _ => { }, new(50, 50), true },
            { "under the card, across its middle's edge", _ => { }, new(50, 79), true },
            { "out to the card's soft ring", _ => { }, new(50, 84.5f), false },
            { "out from under the card", _ => { }, new(96, 50), false },
            { "under a card a little clear", test => test._card.Color = new Color(1, 1, 1, 0.99f), new(50, 50), false },
            { "under a card that adds its light", test => test.Blend(BlendMode.Additive), new(50, 50), false },
            { "under a card without blending", test => test.Blend(BlendMode.Opaque), new(50, 50), true },
            { "over the card", test => test._card.SortOrder = -1, new(50, 50), false },
            { "under a hole in the card", test => test._card.Sprite = CardSprite(hole: true), new(50, 50), false },
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_matches_the_picture_shown_only_where_opaque_art_painted_after_it_hides_it(
        string where,
        Action<CoveredChangesTests> arrange,
        Vector2 at,
        bool hidden
    )
    {
        // The card must be changed before the first list is kept, so that the square's move is the
        // only difference between the two lists.
        arrange(this);
        PlaceSquare(at);
        _shown.Keep(Draw());
        PlaceSquare(at + new Vector2(1.5f, 0.5f));
        Assert.True(hidden == _shown.Matches(Draw()), where);
    }

    [Fact]
    public void A_list_that_matches_the_one_shown_paints_the_same_pixels()
    {
        var places = Gen.Float[10, 90].Select(Gen.Float[10, 90]);
        var matched = 0;
        Gen.Select(places, places, Gen.Bool)
            .Sample(
                (from, to, clear) =>
                {
                    // An alpha of 0.995 comes to about 254 of 255, so a card that is barely clear
                    // must still count as showing what lies beneath.
                    _card.Color = new Color(1, 1, 1, clear ? 0.995f : 1);
                    PlaceSquare(new Vector2(from.Item1, from.Item2));
                    var shown = Draw();
                    _shown.Keep(shown);
                    var before = Picture.Of(shown).Texture.Pixels;
                    PlaceSquare(new Vector2(to.Item1, to.Item2));
                    var now = Draw();
                    // A list that does not match proves nothing either way here, so the sample
                    // passes; only a false match can fail it.
                    if (!_shown.Matches(now))
                        return true;
                    matched++;
                    return Picture.Of(now).Texture.Pixels.AsSpan().SequenceEqual(before);
                },
                iter: 1000,
                threads: 1
            );
        // Without a lower bound, a Matches that refused every list would pass without a single
        // comparison of pixels.
        Assert.InRange(matched, 20, 1000);
    }

    private DrawList Draw() => _host.Engine.Draw(density: 1);

    /// <summary>Puts the square's middle on that pixel of the screen, counted from the top left.</summary>
    private void PlaceSquare(Vector2 pixel) => _square.Node.Position = new Vector2(pixel.X - 50, 50 - pixel.Y) / 100;

    private void Blend(BlendMode blend) => _card.Material = new Material { BlendOverride = blend };

    private static Sprite CardSprite(bool hole)
    {
        const int ring = 3;
        // The hole is one texel in the stretched middle. At one pixel to a border texel, the
        // middle's 8 texels cover 56 pixels, 7 each, so the hole is 7 pixels wide and starts at
        // the screen's centre, where the square passes.
        var sprite = Sprite.Whole(Paint(CardTexels, (x, y) => (byte)(
                    Math.Min(x, y) < ring || Math.Max(x, y) >= CardTexels - ring ? 128
                    : hole && x == CardTexels / 2 && y == CardTexels / 2 ? 0
                    : 255
                )));
        // Borders of 12 out of 32 leave a middle of 8 texels and keep the ring of 3 wholly inside
        // the borders, which are not stretched with the middle.
        sprite.Border = new Insets(12);
        return sprite;
    }

    /// <summary>A white or red square texture whose texels have the alpha that the function gives them.</summary>
    private static Texture Paint(int side, Func<int, int, byte> alpha, bool red = false)
    {
        var texture = new Texture(side, side);
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var at = texture.OffsetOf(x, y);
                // Colour is written first as white; red then clears the second and third bytes,
                // which leaves 255, 0, 0 before the alpha.
                texture.Pixels.AsSpan(at, 3).Fill(255);
                if (red)
                    texture.Pixels.AsSpan(at + 1, 2).Clear();
                texture.Pixels[at + 3] = alpha(x, y);
            }
        }
        return texture;
    }
}
