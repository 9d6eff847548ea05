namespace Kavrin;

// Bringing in what the panel needs before it is shown.
public partial class KPanel
{
    private const int PreparedComponents = 10;

    private readonly HashSet<string> _inPreloadingAssetPathList = [];
    private Action<KPanel>? _preloadCallBackList;
    private object[] _preloadArgs = [];

    private string TemplatePath => K.UIModule().GetUIAssetShortPath(templateName, EUIAsset.Panel);

    /// <summary>Loads the panel's assets and binds its template. The callback never runs inside this call.</summary>
    public void PreLoad(Action<KPanel>? callback = null, params object[]? args)
    {
        _preloadCallBackList += callback;
        _preloadArgs = args ?? [];

        Request(PreLoadUIAtlas([]), path => K.Pool<KAtlasPool>().GetAsset(path, (path, _, _) => OnArrived(path), []));
        if (sceneobject is null && templateName.Length > 0 && canvas.Node.FindChild(templateName) is null)
            Prepare<KPanelPool>([TemplatePath], 1);
        Prepare<KComponentPool>(PreLoadComponents(_preloadArgs), PreparedComponents);
        Request(PreLoadTextures(_preloadArgs), path =>
            K.Pool<KTexturePool>().PreLoadAsset(path, (path, _) => OnArrived(path), [])
        );
        Prepare<KUIEffectPool>(PreLoadUIEffects(_preloadArgs), 1);

        if (_inPreloadingAssetPathList.Count == 0)
            K.CallBackModule().AddCallBack(0, _ => CompletePreload());
    }

    /// <summary>Asks again for everything, if a preload is running whose requests the pools may have dropped.</summary>
    internal void RenewPreload()
    {
        if (_inPreloadingAssetPathList.Count == 0)
            return;
        _inPreloadingAssetPathList.Clear();
        PreLoad(null, _preloadArgs);
    }

    /// <summary>The short paths of the atlases that the panel takes sprites from.</summary>
    protected virtual List<string> PreLoadUIAtlas(object[] args) => [];

    protected virtual List<string> PreLoadTextures(object[] args) => [];

    protected virtual List<string> PreLoadUIEffects(object[] args) => [];

    protected virtual List<string> PreLoadComponents(object[] args) => [];

    /// <summary>The short paths of assets of one kind, for the four lists above.</summary>
    protected static List<string> ShortPaths(EUIAsset kind, params IEnumerable<string> names) =>
        [.. names.Select(name => K.UIModule().GetUIAssetShortPath(name, kind))];

    private void Prepare<TPool>(List<string> paths, uint count)
        where TPool : KMultInstancePool =>
        Request(paths, path => K.Pool<TPool>().PreInstances(path, count, (path, _) => OnArrived(path), []));

    private void Request(List<string> paths, Action<string> load)
    {
        foreach (var path in paths)
        {
            if (_inPreloadingAssetPathList.Add(path))
                load(path);
        }
    }

    private void OnArrived(string path)
    {
        if (_inPreloadingAssetPathList.Remove(path))
            CompletePreload();
    }

    private void CompletePreload()
    {
        if (isDestroyed || _inPreloadingAssetPathList.Count > 0)
            return;
        if (sceneobject is null)
            BindInstance();
        var callbacks = _preloadCallBackList;
        _preloadCallBackList = null;
        callbacks?.Invoke(this);
    }
}
