namespace Kavrin;

/// <summary>A scene object whose node receives one child, a pooled clone of a template, when that arrives.</summary>
public class KAsyncSceneObject : KSyncSceneObject
{
    protected Node? _asyncSceneObject;

    private readonly KMultInstancePool? _asyncAssetPool;
    private string _asyncBundlePath = "";
    private bool _requestAsyncLoad;

    public KAsyncSceneObject(KMultInstancePool? pool, Node? specifyParent = null)
        : base(specifyParent)
    {
        _asyncAssetPool = pool;
        if (pool is null)
            Log.Error("内存池为空,无法执行加载……");
    }

    /// <summary>Raised when the child has arrived or gone back.</summary>
    public event Action<KAsyncSceneObject>? onAsyncSceneObjectUpdate;

    public override KMultInstancePool? pool => _asyncAssetPool;

    /// <summary>The child; null until it has arrived.</summary>
    public Node? asyncSceneObject => _asyncSceneObject;

    /// <summary>Gives the child back and asks for another in the next update. An empty path means the current one.</summary>
    public void LoadSceneObject(string? shortPath, bool forceUpdate = false)
    {
        if (shortPath == _asyncBundlePath && !forceUpdate)
            return;
        if (_asyncSceneObject is not null)
        {
            CleanSceneObject();
            onAsyncSceneObjectUpdate?.Invoke(this);
        }
        if (!string.IsNullOrEmpty(shortPath))
            _asyncBundlePath = shortPath;
        _requestAsyncLoad = _asyncBundlePath.Length > 0;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (!_requestAsyncLoad)
            return;
        _requestAsyncLoad = false;
        _asyncAssetPool?.GetInstance(_asyncBundlePath, OnSceneObjectLoadComplete);
    }

    public override void DoDestroy()
    {
        onAsyncSceneObjectUpdate = null;
        _requestAsyncLoad = false;
        if (_asyncSceneObject is not null)
            CleanSceneObject();
        base.DoDestroy();
    }

    protected virtual void CleanSceneObject()
    {
        _asyncAssetPool?.RetrieveInstance(_asyncSceneObject);
        (_asyncSceneObject, _asyncBundlePath) = (null, "");
    }

    /// <summary>Puts the child that has just arrived on the owner's node. Subclasses pick up its components here.</summary>
    protected virtual void InitSceneObject()
    {
        if (_asyncSceneObject is not { } child)
            return;
        KTools.SetLayer(child, transform.Layer, true);
        child.SetParent(transform);
        child.ResetPlacement();
    }

    private void OnSceneObjectLoadComplete(string shortPath, Node? instance, object[] args)
    {
        // A repeated request brings a second clone, which would take the first one's place and strand it.
        if (isDestroyed || shortPath != _asyncBundlePath || _asyncSceneObject is not null)
        {
            _asyncAssetPool?.RetrieveInstance(instance);
            return;
        }
        _asyncSceneObject = instance;
        if (instance is null)
            return;
        InitSceneObject();
        onAsyncSceneObjectUpdate?.Invoke(this);
    }
}
