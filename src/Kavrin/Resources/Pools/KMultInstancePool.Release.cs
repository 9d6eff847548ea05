/*
 * Refuses the base pool's single-asset calls, because here a use is counted when a clone is lent
 * and given back through RetrieveInstance. The base GC reaches the UnLoadAsset override, so
 * collecting an unused path destroys its idle clones too.
 */
namespace Kavrin;

// Unloading and collecting, and the asset operations that make no sense for a template.
public partial class KMultInstancePool
{
    private const string UseGetInstance = "对于多实例内存池，请调用GetInstance(),获取资源……";

    public override T? GetAsset<T>(string shortPath)
        where T : class
    {
        Log.Error(UseGetInstance);
        return null;
    }

    public override void GetAsset(string shortPath, GetAssetCallback? callback = null, object[]? args = null)
    {
        Log.Error(UseGetInstance);
        // The caller still gets its callback, with a null asset.
        K.CallBackModule().AddCallBack(0, given => callback?.Invoke(shortPath, null, given), args ?? []);
    }

    public override bool RetrieveAsset(string? shortPath) => RefuseAsset();

    public override bool RetrieveAsset(EngineObject? asset) => RefuseAsset();

    /// <summary>Destroys the path's clones, lent ones too, and drops its clone requests unanswered.</summary>
    public override void UnLoadAsset(string? shortPath)
    {
        if (string.IsNullOrEmpty(shortPath))
            return;
        // Without a wanted count, waiting pre-instance requests would pass as ready, so they are
        // dropped along with it.
        _path2PreInstanceCountDict.Remove(shortPath);
        _path2PreInstanceCallBack.Drop(shortPath);
        _path2GetInstanceCallBack.Drop(shortPath);
        _path2IdleSceneObjectListDict.Remove(shortPath, out var idle);
        _path2UsingSceneObjectListDict.Remove(shortPath, out var lent);
        foreach (var clone in (Node[])[.. idle ?? [], .. lent ?? []])
            clone.Destroy();
        // Runs last, since the base answers waiting requests and a callback may ask for this path
        // again.
        base.UnLoadAsset(shortPath);
    }

    private static bool RefuseAsset()
    {
        Log.Error("对于多实例内存池，请调用RetrieveInstance(),进行资源回收……");
        return false;
    }
}
