using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>
/// Assets and scenes that belong to the application itself and are never downloaded. A path is the name of a bundle
/// in the package's <see cref="Folder"/>; what has been loaded stays loaded.
/// </summary>
public static class BuiltIn
{
    public const string Folder = "builtin";

    private static readonly Slot<Dictionary<string, Bundle>> Opened = new(() => []);

    internal static IEnumerable<Bundle> Loaded => Opened.Value.Values;

    /// <summary>Null when the package has no such asset, or when it is damaged, which is logged.</summary>
    public static T? Load<T>(string path)
        where T : EngineObject => Find(path)?.LoadAsset<T>(NameOf(path));

    /// <summary>Replaces the current scene at once. The new one is named like the last part of the path.</summary>
    public static Scene LoadScene(string path) => (Load<SceneAsset>(path) ?? throw NoScene(path)).Open(NameOf(path));

    /// <summary>As <see cref="LoadScene"/>, in a later frame.</summary>
    public static AssetRequest LoadSceneAsync(string path)
    {
        if (Find(path) is { } bundle)
            return bundle.LoadSceneAsync(NameOf(path));

        // Made here, because the read may run on a worker thread, which has no engine to ask for the folder.
        var missing = NoScene(path);
        return new(NameOf(path), () => throw missing, opensScene: true);
    }

    private static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);

    private static InvalidDataException NoScene(string path) =>
        new($"The scene {path} is missing from {Path.Combine(App.PackagePath, Folder)} or is damaged.");

    private static Bundle? Find(string path)
    {
        if (Opened.Value.TryGetValue(path, out var known))
            return known;
        var file = Path.Combine(App.PackagePath, Folder, path);
        if (!BundleHeader.IsValidName(path) || !File.Exists(file))
            return null;
        try
        {
            return Opened.Value[path] = new Bundle(PackagedBundles.Unpack(file), Find);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Error($"Could not load {file}. {error.Message}");
            return null;
        }
    }
}
