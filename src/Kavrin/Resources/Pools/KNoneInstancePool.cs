namespace Kavrin;

/// <summary>Holds one loaded asset for each short path, lends it out and counts its uses.</summary>
public partial class KNoneInstancePool : KLogic
{
    protected readonly Node _assetRoot;

    /// <summary>A path whose load came back empty is held with null.</summary>
    protected readonly Dictionary<string, EngineObject?> _path2AssetDict = [];
    protected readonly Dictionary<EngineObject, string> _asset2pathDict = [];
    protected readonly Dictionary<string, int> _shortPath2UseCountDict = [];

    private const string LoadedTwice = "资源重复加载?";

    private readonly HashSet<string> _inLoadingPathList = [];
    private readonly WaitingCallbacks<PreLoadCallback> _path2LoadAssetCallBack;
    private readonly WaitingCallbacks<GetAssetCallback> _path2GetAssetCallBack;

    public KNoneInstancePool(string poolName)
    {
        _path2LoadAssetCallBack = new(_path2AssetDict.ContainsKey, (callback, path, args) => callback(path, args));
        _path2GetAssetCallBack = new(_path2AssetDict.ContainsKey, (callback, path, args) =>
            callback(path, _path2AssetDict.GetValueOrDefault(path), args)
        );
        _assetRoot = Node.Spawn(poolName, K.PoolModule().poolGroupRoot);
        _assetRoot.Active = false;
    }

    /// <summary>Loads an asset without counting a use. The callback runs in a later update of the pool.</summary>
    public virtual void PreLoadAsset(string shortPath, PreLoadCallback? callback = null, object[]? args = null)
    {
        _path2LoadAssetCallBack.Add(shortPath, callback, args);
        EnsureLoad(shortPath);
    }

    /// <summary>Lends an asset that is loaded already; never starts a load.</summary>
    public virtual T? GetAsset<T>(string shortPath)
        where T : EngineObject
    {
        if (!_path2AssetDict.TryGetValue(shortPath, out var asset))
            return null;
        CountUse(shortPath, +1);
        return asset as T;
    }

    /// <summary>Counts a use at once and lends the asset in a later update of the pool.</summary>
    public virtual void GetAsset(string shortPath, GetAssetCallback? callback = null, object[]? args = null)
    {
        _path2GetAssetCallBack.Add(shortPath, callback, args);
        EnsureLoad(shortPath);
        CountUse(shortPath, +1);
    }

    public virtual bool IsAssetExists(string shortPath) => _path2AssetDict.GetValueOrDefault(shortPath) is not null;

    public int GetAssetUseCount(string? shortPath) => _shortPath2UseCountDict.GetValueOrDefault(shortPath ?? "");

    public override void DoUpdate()
    {
        _path2LoadAssetCallBack.Deliver();
        _path2GetAssetCallBack.Deliver();
        base.DoUpdate();
    }

    protected virtual void OnAssetLoadBack(KBundle bundle)
    {
        var (shortPath, asset) = (bundle.configPath, bundle.GetAsset());
        if (!_inLoadingPathList.Remove(shortPath))
        {
            // Unloaded while it was loading.
            K.LoadModule().UnLoadBundle(shortPath);
            return;
        }

        if (!_path2AssetDict.TryAdd(shortPath, asset))
            Log.Error(LoadedTwice);
        if (asset is null)
            Log.Error($"Path={shortPath},加载到的资源为Null……");
        else if (!_asset2pathDict.TryAdd(asset, shortPath))
            Log.Error(LoadedTwice);
    }

    protected void CountUse(string shortPath, int change) =>
        _shortPath2UseCountDict[shortPath] = Math.Max(0, GetAssetUseCount(shortPath) + change);

    private void EnsureLoad(string shortPath)
    {
        if (_path2AssetDict.GetValueOrDefault(shortPath) is not null || !_inLoadingPathList.Add(shortPath))
            return;
        _path2AssetDict.Remove(shortPath);
        _shortPath2UseCountDict[shortPath] = 0;
        K.LoadModule().LoadAsset(shortPath, OnAssetLoadBack);
    }
}
