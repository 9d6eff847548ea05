/*
 * Keeps an index from template name to atlas component beside the base pool's own records, and
 * fills it when a load comes back. Sprite lookups read this index and start no load, so an atlas
 * has to be requested first and gives null with a warning until it arrives.
 */
namespace Kavrin;

/// <summary>Holds the atlases and hands out sprites by atlas folder and sprite name.</summary>
public class KAtlasPool() : KNoneInstancePool("Atlas")
{
    private readonly Dictionary<string, KAtlas> _name2Atlas = [];

    public void PreLoadUIAtlas(string atlasName) => PreLoadAsset(PathOf(atlasName));

    public void LoadUIAtlas(string atlasName) => GetAsset(PathOf(atlasName));

    /// <summary>
    /// Gives back one use and forgets the name; the bundle stays until a GC finds its count at
    /// zero. An atlas that has not registered yet is given back by path.
    /// </summary>
    public bool UnloadUIAtlas(string atlasName) =>
        _name2Atlas.TryGetValue(atlasName, out var atlas)
            ? RetrieveAsset(atlas.Node) && _name2Atlas.Remove(atlasName)
            : RetrieveAsset(PathOf(atlasName));

    public KAtlas? GetAtlas(string atlasName)
    {
        // An atlas that was collected has been destroyed with its bundle, and its sprites with it.
        if (_name2Atlas.TryGetValue(atlasName, out var atlas) && !atlas.IsDestroyed)
            return atlas;
        Log.Warning($"未加载或不存在图集:{atlasName}");
        return null;
    }

    public Sprite? GetSprite(string atlasName, string? spriteName) => GetAtlas(atlasName)?.GetSpriteByName(spriteName);

    public Sprite? GetSprite(EAtlasType atlas, string? spriteName) => GetSprite(Enum.GetName(atlas)!, spriteName);

    protected override void OnAssetLoadBack(KBundle bundle)
    {
        base.OnAssetLoadBack(bundle);
        if (bundle.GetAsset<Node>() is not { } template)
            return;
        if (template.Get<KAtlas>() is not { } atlas)
        {
            Log.Error($"图集 {bundle.configPath} 加载完成，但是没有图集UIAtlas组件!");
            return;
        }
        // A destroyed holder of the name is left from a collected bundle and is replaced silently;
        // a different live one is replaced with a warning.
        if (_name2Atlas.TryGetValue(template.Name, out var taken) && taken != atlas && !taken.IsDestroyed)
            Log.Warning($"重名的UI图集?{template.Name}");
        _name2Atlas[template.Name] = atlas;
    }

    private static string PathOf(string atlasName) => K.UIModule().GetUIAssetShortPath(atlasName, EUIAsset.Atlas);
}
