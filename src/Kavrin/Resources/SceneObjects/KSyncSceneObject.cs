namespace Kavrin;

/// <summary>A scene object that takes its node when it is built and gives it back when it is destroyed.</summary>
public class KSyncSceneObject : KSceneObject
{
    private KMultInstancePool? _syncPool;
    private Node? _specifySceneObject;

    /// <summary>Takes a clone of a loaded template from the pool, or with neither path nor pool a blank node.</summary>
    public KSyncSceneObject(string? shortPath, KMultInstancePool? pool)
    {
        _syncPool = pool;
        var hasPath = !string.IsNullOrEmpty(shortPath);
        if (hasPath == (pool is not null))
            Take(shortPath);
        else if (pool is not null)
            Log.Error($"需要指定从 {pool.GetType()} 内存池,获取资源的地址……");
        else
            Log.Error($"{shortPath} 需要指定获取对象的内存池……");

        if (_sceneobject is null)
            Log.Error($"需要使用 {pool?.GetType()} 预加载 {shortPath}");
    }

    /// <summary>Binds the given node, which stays its giver's, or takes a blank one.</summary>
    public KSyncSceneObject(Node? specifySceneObject = null)
    {
        _sceneobject = _specifySceneObject = specifySceneObject;
        if (specifySceneObject is null)
            Take("");
    }

    public virtual KMultInstancePool? pool => _syncPool;

    public Node? specifySceneObject => _specifySceneObject;

    private KMultInstancePool Lender => _syncPool ?? K.Pool<KTransformPool>();

    public override void DoDestroy()
    {
        if (_sceneobject is not null && _specifySceneObject is null)
            Lender.RetrieveInstance(_sceneobject);
        (_sceneobject, _specifySceneObject, _syncPool) = (null, null, null);
        base.DoDestroy();
    }

    private void Take(string? shortPath)
    {
        _sceneobject = Lender.GetInstance(shortPath);
        if (_sceneobject is null)
            return;
        _sceneobject.Name = name;
        _sceneobject.ResetPlacement();
        _sceneobject.Active = true;
        KTools.SetLayer(_sceneobject, 0, true);
    }
}
