namespace Kavrin;

/// <summary>Holds one template for each short path and lends out clones of it. A use is a clone that is lent out.</summary>
public partial class KMultInstancePool : KNoneInstancePool
{
    private const uint MostPreInstances = 1000;

    private readonly WaitingCallbacks<PreLoadCallback> _path2PreInstanceCallBack;
    private readonly WaitingCallbacks<GetInstanceCallback> _path2GetInstanceCallBack;
    private readonly Dictionary<string, Queue<Node>> _path2IdleSceneObjectListDict = [];
    private readonly Dictionary<string, HashSet<Node>> _path2UsingSceneObjectListDict = [];

    /// <summary>The idle clones wanted of templates that have not arrived yet.</summary>
    private readonly Dictionary<string, uint> _path2PreInstanceCountDict = [];

    /// <summary>Idle clones stay active themselves; the pool's inactive root hides them.</summary>
    private readonly Node _instanceRoot;

    public KMultInstancePool(string poolName)
        : base(poolName)
    {
        _path2PreInstanceCallBack = new(
            path => !_path2PreInstanceCountDict.ContainsKey(path),
            (callback, path, args) => callback(path, args)
        );
        _path2GetInstanceCallBack = new(_path2AssetDict.ContainsKey, HandOver);
        _instanceRoot = Node.Spawn("Instances", _assetRoot);
        _instanceRoot.Layer = _assetRoot.Layer;
    }

    /// <summary>Sees to it that at least <paramref name="count"/> clones lie idle, loading the template if need be.</summary>
    public virtual void PreInstances(
        string shortPath,
        uint count,
        PreLoadCallback? callback = null,
        object[]? args = null
    )
    {
        var wanted = Math.Max(_path2PreInstanceCountDict.GetValueOrDefault(shortPath), count);
        _path2PreInstanceCountDict[shortPath] = Math.Min(wanted, MostPreInstances);
        _path2PreInstanceCallBack.Add(shortPath, callback, args);
        if (_path2AssetDict.ContainsKey(shortPath))
            MakeWantedClones(shortPath);
        else
            PreLoadAsset(shortPath);
    }

    /// <summary>Lends a clone now; null while the template is not loaded. Never starts a load.</summary>
    public virtual Node? GetInstance(string? shortPath) => string.IsNullOrEmpty(shortPath) ? null : Lend(shortPath);

    /// <summary>Lends an active clone in a later update of the pool, loading the template if need be.</summary>
    public virtual void GetInstance(string shortPath, GetInstanceCallback? callback, object[]? args = null)
    {
        if (callback is null)
            return;
        _path2GetInstanceCallBack.Add(shortPath, callback, args);
        PreLoadAsset(shortPath);
    }

    public virtual bool RetrieveInstance(Node? instance, bool destroy = false)
    {
        if (instance is null)
            return false;
        foreach (var (shortPath, lent) in _path2UsingSceneObjectListDict)
        {
            if (!lent.Remove(instance))
                continue;
            CountUse(shortPath, -1);
            if (destroy)
                instance.Destroy();
            else if (!instance.IsDestroyed)
                Shelve(shortPath, instance);
            return true;
        }
        Log.Warning($"{GetType()} 回收资源失败~");
        return false;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        _path2PreInstanceCallBack.Deliver();
        _path2GetInstanceCallBack.Deliver();
    }

    protected override void OnAssetLoadBack(KBundle bundle)
    {
        base.OnAssetLoadBack(bundle);
        if (!_path2AssetDict.TryGetValue(bundle.configPath, out var asset))
            return;
        if (asset is Node template)
            template.SetParent(_assetRoot);
        else if (asset is not null)
            Log.Error("非SceneObject类型用了多实例内存池!");
        MakeWantedClones(bundle.configPath);
    }

    private static T ClonesOf<T>(Dictionary<string, T> clones, string shortPath)
        where T : new() => clones.TryGetValue(shortPath, out var known) ? known : clones[shortPath] = new T();

    private Node? TemplateOf(string shortPath) => _path2AssetDict.GetValueOrDefault(shortPath) as Node;

    private void MakeWantedClones(string shortPath)
    {
        if (!_path2PreInstanceCountDict.Remove(shortPath, out var wanted) || TemplateOf(shortPath) is not { } template)
            return;
        for (var idle = ClonesOf(_path2IdleSceneObjectListDict, shortPath).Count; idle < wanted; idle++)
            Shelve(shortPath, template.Clone());
    }

    private void Shelve(string shortPath, Node clone)
    {
        clone.SetParent(_instanceRoot);
        ClonesOf(_path2IdleSceneObjectListDict, shortPath).Enqueue(clone);
    }

    private Node? Lend(string shortPath)
    {
        if (!ClonesOf(_path2IdleSceneObjectListDict, shortPath).TryDequeue(out var clone))
            clone = TemplateOf(shortPath)?.Clone();
        if (clone is null)
            return null;

        // A clone can be given back in the frame at whose end its borrower has it destroyed.
        if (clone.IsDestroyed)
            return Lend(shortPath);
        ClonesOf(_path2UsingSceneObjectListDict, shortPath).Add(clone);
        CountUse(shortPath, +1);
        clone.PutOnStage();
        return clone;
    }

    private void HandOver(GetInstanceCallback callback, string shortPath, object[] args)
    {
        var clone = Lend(shortPath);
        clone?.Active = true;
        callback(shortPath, clone, args);
    }
}
