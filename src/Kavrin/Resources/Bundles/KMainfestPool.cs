/*
 * Keeps the manifests and their bundle names, which KLoadModule and the path checks consult.
 * GetAllManifest asks for each known manifest, and OnAssetLoadBack files the answer under its
 * project. A project without an entry has had no answer yet, while a null entry means failure;
 * KLoadModule makes a different kind of bundle for each case.
 */
namespace Kavrin;

/// <summary>Loads each project's manifest and answers which bundles exist.</summary>
public class KMainfestPool() : KNoneInstancePool("Manifest")
{
    private readonly Dictionary<BundleManifest, string[]> _manifest2allbundlenames = [];

    public static IReadOnlyDictionary<EProject, string> project2ManifestPathDict { get; } =
        new Dictionary<EProject, string> { [EProject.Resources] = "bundle_resources/bundle_resources" };

    /// <summary>A project whose manifest failed to load is held with null.</summary>
    public Dictionary<EProject, BundleManifest?> project2ManifestDict { get; } = [];

    public IReadOnlyDictionary<BundleManifest, string[]> manifest2allbundlenames => _manifest2allbundlenames;

    public void GetAllManifest()
    {
        foreach (var shortPath in project2ManifestPathDict.Values)
            GetAsset(shortPath);
    }

    /// <summary>
    /// Only the end is compared, so a path with a root in front of it matches too.
    /// </summary>
    public bool IsMainfestBundlesPath(string shortPath) =>
        project2ManifestPathDict.Values.Any(path => shortPath.EndsWith(path, StringComparison.Ordinal));

    public bool IsExistedBundleName(string bundleName) =>
        manifest2allbundlenames.Values.Any(names => names.Contains(bundleName));

    /// <summary>
    /// The manifest's own path is valid even before a manifest has arrived, when no bundle name can
    /// be found yet.
    /// </summary>
    public bool IsValidShortPath(string shortPath) =>
        IsMainfestBundlesPath(shortPath) || IsExistedBundleName(KTools.GetBundleNameByShortPath(shortPath));

    /// <summary>The short path of every bundle of a project, in the manifest's order; none without a manifest.</summary>
    public IEnumerable<string> ShortPathsOf(EProject project) =>
        project2ManifestDict.GetValueOrDefault(project) is { } manifest
            ? manifest2allbundlenames[manifest].Select(name => $"{KTools.GetAssetPathPrefix(project)}/{name}")
            : [];

    protected override void OnAssetLoadBack(KBundle bundle)
    {
        base.OnAssetLoadBack(bundle);
        var manifest = bundle.GetAsset<BundleManifest>();
        foreach (var (project, shortPath) in project2ManifestPathDict)
        {
            // The first answer for a project stays, even a null one. Names are stored together
            // with the manifest that was added, and ShortPathsOf counts on finding them there.
            if (
                shortPath == bundle.configPath
                && project2ManifestDict.TryAdd(project, manifest)
                && manifest is not null
            )
                _manifest2allbundlenames[manifest] = manifest.BundleNames;
        }
    }
}
