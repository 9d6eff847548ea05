using Plinkora.Content.Art;

namespace Plinkora.Content.Templates.Playfield;

/// <summary>A ball for every skin. They differ only in their picture.</summary>
public sealed class Balls : Recipe
{
    private const float DrawnWidth = 0.22f;

    public override IEnumerable<(string Name, EngineObject Main)> Bundles() =>
        Gallery
            .Current.Atlases[nameof(EAtlasType.Ball_Atlas)]
            .Select(skin => ($"assets/kmodels/balls/ball_{skin.Name}.template", (EngineObject)Ball(skin)));

    private static Node Ball(Sprite skin) =>
        new Node($"ball_{skin.Name}").Having(
            new SpriteRenderer
            {
                Sprite = skin,
                Fill = SpriteFill.Sliced,
                Size = new Vector2(DrawnWidth),
            }
        );
}
