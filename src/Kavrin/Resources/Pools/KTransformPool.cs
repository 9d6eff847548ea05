namespace Kavrin;

/// <summary>Lends blank nodes without loading anything. Every path that it is given is ignored.</summary>
public class KTransformPool : KMultInstancePool
{
    private const string BlankPath = "bundle_resources/我是[特批]的TransfromPool允许的假资源地址~";

    public KTransformPool()
        : base("Transform")
    {
        var blank = Node.Spawn(BlankPath, _assetRoot);
        _path2AssetDict[BlankPath] = blank;
        _asset2pathDict[blank] = BlankPath;
        _shortPath2UseCountDict[BlankPath] = 0;
    }

    public override void PreLoadAsset(string shortPath, PreLoadCallback? callback = null, object[]? args = null) =>
        base.PreLoadAsset(BlankPath, callback, args);

    public override void PreInstances(
        string shortPath,
        uint count,
        PreLoadCallback? callback = null,
        object[]? args = null
    ) => base.PreInstances(BlankPath, count, callback, args);

    public override Node? GetInstance(string? shortPath) => base.GetInstance(BlankPath);

    public override void GetInstance(string shortPath, GetInstanceCallback? callback, object[]? args = null) =>
        base.GetInstance(BlankPath, callback, args);

    public override void UnLoadAsset(string? shortPath) => base.UnLoadAsset(BlankPath);

    /// <summary>Blank nodes are wanted in every scene, so only a forced collection takes them.</summary>
    public override void GC(bool forceAll = false)
    {
        if (forceAll)
            base.GC(forceAll);
    }
}
