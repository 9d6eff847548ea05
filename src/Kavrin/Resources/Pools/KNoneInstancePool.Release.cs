namespace Kavrin;

// Giving back, unloading and collecting.
public partial class KNoneInstancePool
{
    public virtual bool RetrieveAsset(string? shortPath)
    {
        if (string.IsNullOrEmpty(shortPath))
            return false;
        if (!_shortPath2UseCountDict.ContainsKey(shortPath))
        {
            Log.Warning($"资源Path={shortPath},不属于{GetType()}管理,无法回收……");
            return false;
        }
        CountUse(shortPath, -1);
        return true;
    }

    public virtual bool RetrieveAsset(EngineObject? asset)
    {
        if (asset is null)
            return false;
        if (!_asset2pathDict.TryGetValue(asset, out var shortPath))
        {
            Log.Warning($"资源类型={asset.GetType()},name={asset.Name},不属于{GetType()}管理,无法回收……");
            return false;
        }
        CountUse(shortPath, -1);
        return true;
    }

    /// <summary>Forgets a path whatever its use count. Requests that still wait are answered now, without an asset.</summary>
    public virtual void UnLoadAsset(string? shortPath)
    {
        if (string.IsNullOrEmpty(shortPath))
            return;
        _inLoadingPathList.Remove(shortPath);
        _shortPath2UseCountDict.Remove(shortPath);
        if (_path2AssetDict.Remove(shortPath, out var asset) && asset is not null)
        {
            _asset2pathDict.Remove(asset);
            K.LoadModule().UnLoadBundle(shortPath);
        }

        // Last, so that a callback which asks for the path again starts a fresh load.
        _path2LoadAssetCallBack.Flush(shortPath);
        _path2GetAssetCallBack.Flush(shortPath);
    }

    public virtual void UnLoadAsset(EngineObject? asset)
    {
        if (asset is null)
            return;
        if (_asset2pathDict.TryGetValue(asset, out var shortPath))
            UnLoadAsset(shortPath);
        else
            Log.Error($"使用{GetType()},卸载资源name={asset.Name},type={asset.GetType()} 失败!");
    }

    /// <summary>Unloads every path that nothing uses, or with <paramref name="forceAll"/> every path.</summary>
    public virtual void GC(bool forceAll = false)
    {
        foreach (var shortPath in _shortPath2UseCountDict.Keys.ToArray())
        {
            if (forceAll || GetAssetUseCount(shortPath) == 0)
                UnLoadAsset(shortPath);
        }
    }

    public override void DoDestroy()
    {
        GC(forceAll: true);
        _assetRoot.DestroyNow();
        base.DoDestroy();
    }
}
