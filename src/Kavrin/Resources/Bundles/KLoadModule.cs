/*
 * Hands out bundles by project and name, counts their references and reports loading as a whole.
 * LoadAsset goes through LoadBundle to CreateBundle, which returns the known bundle or makes a new
 * one, dependencies first, with the help of the manifest in KMainfestPool. New bundles, and those
 * asked for while they hold no asset, go on the watch list, from which DoUpdate raises the loading
 * events. UnLoadBundle only lowers a count; GC later removes what is neither referenced nor needed
 * by a bundle still loading.
 */
namespace Kavrin;

/// <summary>Owns every bundle: one for each name, made after its dependencies, destroyed when collected unreferenced.</summary>
public class KLoadModule : KModule
{
    private readonly Dictionary<(EProject Project, string Name), KBundle> _project2BundleName2BundleDict = [];
    private readonly List<KBundle> _loadingBundleList = [];
    /// <summary>
    /// Stands at 1 between loading phases; DoUpdate relies on that to raise onEnterLoading once for
    /// each phase.
    /// </summary>
    private float _progress = 1;

    public event Action? onEnterLoading;
    public event Action<float>? onLoadingProgress;
    public event Action? onExitLoading;

    /// <summary>
    /// The version of the last complete set or, when none is recorded, that of the latest caching
    /// attempt.
    /// </summary>
    internal static ContentHash ManifestVersion =>
        ContentHash.OfVersion(
            (uint)
                Preferences.GetInt(
                    nameof(EPrefsKey.Valid_full_manifest_version_code),
                    Preferences.GetInt(nameof(EPrefsKey.Pre_manifest_version_code))
                )
        );

    /// <summary>Counts a reference and asks for the main asset. Without a callback it does nothing.</summary>
    public KBundle? LoadAsset(string shortPath, Action<KBundle>? callback)
    {
        if (callback is null)
            return null;
        var bundle = LoadBundle(shortPath);
        bundle.AsyncLoadAsset(callback);
        return bundle;
    }

    /// <summary>Counts a reference and asks for the bundle alone.</summary>
    public KBundle LoadBundle(string shortPath, Action<KBundle>? callback = null)
    {
        var (project, bundleName) = KeyOf(shortPath);
        var bundle = CreateBundle(project, KTools.GetAssetPathPrefix(project), bundleName, callback);
        if (bundle.GetAsset() is null)
            Watch(bundle);
        return bundle;
    }

    /// <summary>Takes one reference away. Only a collection destroys.</summary>
    public void UnLoadBundle(string shortPath) =>
        _project2BundleName2BundleDict.GetValueOrDefault(KeyOf(shortPath))?.RemoveDepend();

    /// <summary>
    /// Each call adds one reference, through Depend on a known bundle or the initial count of 1 on
    /// a new one, and the caller has to give it back. The folder is not part of the key, so a known
    /// bundle keeps the folder it was made with.
    /// </summary>
    public KBundle CreateBundle(
        EProject project,
        string folderName,
        string bundleName,
        Action<KBundle>? callback = null
    )
    {
        if (_project2BundleName2BundleDict.TryGetValue((project, bundleName), out var bundle))
        {
            bundle.Depend();
            if (callback is not null)
                bundle.LoadBundle(callback);
            return bundle;
        }

        // NewBundle calls back into CreateBundle for the dependencies, and this bundle is not in
        // the dictionary until it returns. The recursion therefore ends only if dependencies form
        // no circle.
        bundle = NewBundle(project, folderName, bundleName, callback);
        _project2BundleName2BundleDict.Add((project, bundleName), bundle);
        AddToDirveList(bundle);
        Watch(bundle);
        return bundle;
    }

    /// <summary>Destroys the unreferenced bundles. Those still loading stay, with all that they need.</summary>
    public void GC()
    {
        // If A is still loading and needs B, B stays even when it is finished and both counts are
        // 0, since A cannot start its download without it.
        var unfinished = _project2BundleName2BundleDict.Values.Where(bundle => bundle.progress != 1).ToList();
        foreach (var (key, bundle) in _project2BundleName2BundleDict.ToArray())
        {
            if (bundle.refCount > 0 || unfinished.Exists(other => other == bundle || other.Needs(bundle)))
                continue;
            _project2BundleName2BundleDict.Remove(key);
            StopDriving(bundle, destroy: true);
        }
    }

    public override void DoUpdate()
    {
        if (_loadingBundleList.Count > 0 && _progress == 1)
        {
            _progress = 0;
            onEnterLoading?.Invoke();
        }
        base.DoUpdate();
        if (_loadingBundleList.Count == 0)
            return;

        // This also takes the finished bundles off the list. A result of 1 means that the list is
        // empty, and the next watched bundle opens a new phase.
        _progress = KBundle.MeasureUnfinished(_loadingBundleList);
        onLoadingProgress?.Invoke(_progress);
        if (_progress == 1)
            onExitLoading?.Invoke();
    }

    public override void DoDestroy()
    {
        // Abandon is used because KBundle.DoDestroy refuses a bundle that is still loading.
        foreach (var bundle in _project2BundleName2BundleDict.Values.Where(bundle => !bundle.isDestroyed))
            bundle.Abandon();
        _project2BundleName2BundleDict.Clear();
        _loadingBundleList.Clear();
        base.DoDestroy();
    }

    private static (EProject, string) KeyOf(string shortPath) =>
        (KTools.GetProjectTypeByShortPath(shortPath), KTools.GetBundleNameByShortPath(shortPath));

    private KBundle NewBundle(EProject project, string folderName, string bundleName, Action<KBundle>? callback)
    {
        // Until a project has its manifest, the manifest is the only bundle worth asking for.
        if (!K.Pool<KMainfestPool>().project2ManifestDict.TryGetValue(project, out var manifest))
            return new KManifestBundle(folderName, bundleName, callback, ManifestVersion);
        if (manifest is null)
            return new UnlistedBundle(folderName, bundleName, callback);
        // The query runs once, when the list below is built; a second pass would count each
        // dependency again.
        var dependencies = manifest.DependenciesOf(bundleName).Select(name => CreateBundle(project, folderName, name));
        return new KAssetBundle(folderName, bundleName, callback, manifest, [.. dependencies]);
    }

    private void Watch(KBundle bundle)
    {
        if (!_loadingBundleList.Contains(bundle))
            _loadingBundleList.Add(bundle);
        K.FindModule<KSceneLoadModule>()?.currentLoader?.AddBundle(bundle);
    }
}
