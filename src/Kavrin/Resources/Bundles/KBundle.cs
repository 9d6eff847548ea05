namespace Kavrin;

/// <summary>One content bundle: fetched, loaded and counted. Its callbacks always run in a later frame.</summary>
public abstract partial class KBundle : KLogic
{
    protected bool _inValidBundle;

    private readonly string _folderName;
    private readonly string _bundleName;
    private readonly string _configPath;
    private readonly ContentHash _hash128;
    private readonly string _fullUrlPath;
    private readonly long _length;
    private readonly CallbackQueue _bundleCallbacks = new();
    private readonly CallbackQueue _assetCallbacks = new();
    private BundleRequest? _webRequest;
    private Bundle? _assetbundle;
    private AssetRequest? _assetRequest;
    private EngineObject? _asset;
    private bool _requestAsset;
    private int _refCount = 1;

    /// <param name="length">Bytes of the bundle's file as its manifest gives them; 0 when unknown.</param>
    protected KBundle(
        string folderName,
        string bundleName,
        Action<KBundle>? callback,
        ContentHash hash,
        long length = 0
    )
    {
        (_folderName, _bundleName, _hash128, _length) = (folderName, bundleName, hash, length);
        _configPath = $"{folderName}/{bundleName}";
        _fullUrlPath = BundleAddress.Of(BundleAddress.RootInUse, configPath);
        if (callback is not null)
            LoadBundle(callback);
    }

    public string folderName => _folderName;

    public string bundleName => _bundleName;

    /// <summary>The short path under which the bundle was asked for.</summary>
    public string configPath => _configPath;

    public ContentHash hash128 => _hash128;

    public int refCount => _refCount;

    public abstract string MainAssetName { get; }

    /// <summary>Whether the download may start.</summary>
    public virtual bool loadAble => true;

    public virtual void Depend() => _refCount++;

    public virtual void RemoveDepend() => _refCount = Math.Max(0, _refCount - 1);

    /// <summary>The callback runs once the bundle itself is loaded or invalid.</summary>
    public void LoadBundle(Action<KBundle>? callback = null)
    {
        if (IsWaitingToDownload && loadAble)
            _webRequest = BundleRequest.Send(_fullUrlPath, hash128, length: _length);
        _bundleCallbacks.Add(callback);
    }

    /// <summary>The callback runs once the main asset is held or the bundle invalid.</summary>
    public void AsyncLoadAsset(Action<KBundle>? callback)
    {
        _requestAsset |= callback is not null;
        _assetCallbacks.Add(callback);
    }

    public EngineObject? GetAsset() => _asset;

    public T? GetAsset<T>()
        where T : EngineObject => _asset as T;

    public T? SyncLoadAsset<T>()
        where T : EngineObject
    {
        if (_asset is null && _assetbundle is not null)
            TakeAsset(_assetbundle.LoadAsset<EngineObject>(MainAssetName));
        return _asset as T;
    }

    public override void DoDestroy()
    {
        if (progress == 1)
            Abandon();
        else
            Log.Error("加载中的Bundle不允许中途释放……");
    }

    /// <summary>Whether this bundle refers to the other, directly or not.</summary>
    internal virtual bool Needs(KBundle other) => false;

    /// <summary>Destroys the bundle even in the middle of loading; callbacks that still wait never run.</summary>
    internal void Abandon()
    {
        _webRequest?.Dispose();
        if (_asset is { IsDestroyed: false })
            _asset.DestroyNow();
        _assetbundle?.Unload(destroyObjects: true);

        // With nothing left to deliver the progress stays at 1, and nobody waits for a bundle that is gone.
        (_webRequest, _assetRequest, _assetbundle, _asset, _inValidBundle) = (null, null, null, null, true);
        base.DoDestroy();
    }

    /// <summary>Callbacks in the order of asking, each held back until the frame in which it was added is over.</summary>
    private sealed class CallbackQueue
    {
        private readonly Queue<(int Frame, Action<KBundle> Callback)> _waiting = [];

        public bool IsEmpty => _waiting.Count == 0;

        public void Add(Action<KBundle>? callback)
        {
            if (callback is not null)
                _waiting.Enqueue((Clock.Frame, callback));
        }

        public void Deliver(KBundle bundle)
        {
            while (_waiting.TryPeek(out var first) && first.Frame < Clock.Frame)
                _waiting.Dequeue().Callback(bundle);
        }
    }
}
