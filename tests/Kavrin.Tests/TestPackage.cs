namespace Kavrin.Tests;

/// <summary>A tiny content package in a temporary folder, laid out as the shipped one is.</summary>
public sealed class TestPackage : IDisposable
{
    public const string Prefix = "bundle_resources";

    private readonly DirectoryInfo _folder;
    private readonly OrderedDictionary<string, EngineObject> _bundles = [];
    private readonly OrderedDictionary<string, EngineObject> _builtIn = [];

    public TestPackage(string folderName = "package")
    {
        _folder = Directory.CreateTempSubdirectory($"kavrin-{folderName}-");
        AddBuiltIn(KEmptySceneBatchLoader.ScenePath, new SceneAsset());
    }

    public string Folder => _folder.FullName;

    /// <summary>The text of config.ini.</summary>
    public string Config { get; set; } = "UPDATE_MODE=off\nSHOW_LOG=false";

    /// <summary>Adds or replaces a bundle, given its name or its short path, and answers its short path.</summary>
    public string Add(string bundleName, EngineObject main)
    {
        bundleName = KTools.GetBundleNameByShortPath(bundleName);
        _bundles[bundleName] = main;
        return $"{Prefix}/{bundleName}";
    }

    public string AddTable<TSheet, TRow>(params TRow[] rows)
        where TSheet : KSheetData<TRow>, new()
        where TRow : KRowData
    {
        var sheet = new TSheet { Name = typeof(TSheet).Name.ToLowerInvariant() };
        sheet.rows.AddRange(rows);
        return Add($"{KLaunchLoader.TableFolder}/{sheet.Name}{KLaunchLoader.TableExtension}", sheet);
    }

    public void AddBuiltIn(string path, EngineObject main) => _builtIn[path] = main;

    /// <summary>The file that a short path names.</summary>
    public string FileOf(string shortPath) => Path.Combine(Folder, "android", shortPath);

    /// <summary>Writes what has been added so far.</summary>
    public TestPackage Write()
    {
        File.WriteAllText(Path.Combine(Folder, "config.ini"), Config);
        PackageWriter.Write(FileOf(Prefix), Prefix, _bundles.Select(bundle => (bundle.Key, bundle.Value)));
        PackageWriter.Write(
            Path.Combine(Folder, BuiltIn.Folder),
            "manifest",
            _builtIn.Select(bundle => (bundle.Key, bundle.Value))
        );
        return this;
    }

    /// <summary>An engine on this package that knows the content types of the framework and of the tests.</summary>
    public HeadlessHost Host(HeadlessOptions? options = null)
    {
        var host = new HeadlessHost((options ?? new()) with { PackagePath = Folder });
        ContentTypes.Register(typeof(K).Assembly);
        ContentTypes.Register(typeof(TestPackage).Assembly);
        return host;
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
