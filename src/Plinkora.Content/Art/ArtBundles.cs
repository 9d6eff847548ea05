namespace Plinkora.Content.Art;

/// <summary>The gallery as the game asks for it: a template for each atlas, and a texture for each ball skin.</summary>
public static class ArtBundles
{
    private const string Skins = nameof(EAtlasType.Ball_Atlas);

    public static IEnumerable<(string Name, EngineObject Main)> Of(Gallery gallery)
    {
        foreach (var (name, sprites) in gallery.Atlases)
            yield return Atlas(name, sprites);

        // Copy balls take their pictures from an atlas of their own; they are the skins' pictures, tinted.
        yield return Atlas(nameof(EAtlasType.BgBox_Atlas), gallery.Atlases[Skins]);

        foreach (var skin in gallery.Pictures[Skins])
            yield return ($"assets/k2dtextures/{skin.Name}.png", skin.Pixels);
    }

    private static (string, EngineObject) Atlas(string name, List<Sprite> sprites) =>
        (
            $"assets/katlases/{name.ToLowerInvariant()}.template",
            new Node(name).Having(
                new KAtlas { spriteNameList = sprites.ConvertAll(sprite => sprite.Name), spriteList = [.. sprites] }
            )
        );
}
