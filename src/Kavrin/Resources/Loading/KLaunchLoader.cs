namespace Kavrin;

/// <summary>Loads what the whole run needs: the manifest, the shaders, the tables and a stock of blank nodes.</summary>
public class KLaunchLoader : KMultBatchLoader
{
    public const string TableFolder = "assets/kxlsxassets";
    public const string TableExtension = ".asset";

    private const uint BlankNodes = 200;

    private static readonly Slot<bool> _warmupAllShaders = new();

    public KLaunchLoader()
    {
        AddBatchLoader(new KBatchLoader(0.1f, LoadAllMainfest));
        AddBatchLoader(new KBatchLoader(0.3f, LoadAllShader));
        AddBatchLoader(new KBatchLoader(0.4f, LoadAllStaticData));
        AddBatchLoader(new KBatchLoader(0.2f, LoadOtherAssets));
    }

    /// <summary>Whether the manifest and every table that it lists have arrived, and a scene can be loaded.</summary>
    public virtual bool HasEssentials =>
        Manifests.project2ManifestDict.GetValueOrDefault(EProject.Resources) is not null
        && TablePaths.All(K.Pool<KSheetDataPool>().IsAssetExists)
        && BuiltIn.Load<SceneAsset>(KEmptySceneBatchLoader.ScenePath) is not null;

    /// <summary>Whether a set has what a launch needs: some tables.</summary>
    /// <param name="mainTypes">Every bundle of the set by name, with the main type of each table.</param>
    public virtual bool IsPlayableSet(IReadOnlyDictionary<string, string?> mainTypes) => mainTypes.Keys.Any(IsTable);

    /// <summary>Whether a bundle of the manifest holds a table.</summary>
    public static bool IsTable(string bundleName) =>
        bundleName.Contains(TableFolder, StringComparison.Ordinal)
        && bundleName.EndsWith(TableExtension, StringComparison.Ordinal);

    private static KMainfestPool Manifests => K.Pool<KMainfestPool>();

    private static IEnumerable<string> TablePaths => Manifests.ShortPathsOf(EProject.Resources).Where(IsTable);

    protected virtual void LoadAllStaticData()
    {
        foreach (var shortPath in TablePaths)
            K.Pool<KSheetDataPool>().GetAsset(shortPath);
    }

    protected virtual void LoadOtherAssets()
    {
        if (!_warmupAllShaders.Value)
            Shaders.WarmUp();
        _warmupAllShaders.Value = true;
        K.Pool<KTransformPool>().PreInstances("", BlankNodes);
    }

    private static IEnumerable<string> PathsEndingIn(EProject project, string extension) =>
        Manifests.ShortPathsOf(project).Where(path => path.EndsWith(extension, StringComparison.Ordinal));

    private static void LoadAllMainfest() => Manifests.GetAllManifest();

    private static void LoadAllShader()
    {
        foreach (var project in Manifests.project2ManifestDict.Keys)
        {
            foreach (var shortPath in PathsEndingIn(project, KShaderPool.Extension))
                K.Pool<KShaderPool>().GetAsset(shortPath);
        }
    }
}
