using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>A whole set of bundles read back from where a launch would load it: its manifest and all that it lists.</summary>
public static class ContentSet
{
    /// <summary>
    /// The main type of every bundle of the set, by bundle name; null when the manifest or any bundle is missing,
    /// damaged or other than the manifest says. A damaged copy in the download cache is removed, to be fetched again.
    /// </summary>
    /// <param name="bundleUrl">The address of a bundle, given its name in the manifest.</param>
    public static IReadOnlyDictionary<string, string>? Read(
        string manifestUrl,
        ContentHash version,
        Func<string, string> bundleUrl
    )
    {
        if (ReadFile(manifestUrl, version) is not { } file || ManifestOf(file) is not { } manifest)
            return null;
        var types = new Dictionary<string, string>();
        foreach (var name in manifest.BundleNames)
        {
            if (ReadFile(bundleUrl(name), manifest.HashOf(name)) is not { } bundle)
                return null;
            types[name] = bundle.Header.MainType;
        }
        return types;
    }

    /// <summary>Whether a bundle can be had without a download: a sound copy in the cache, or a file of the package.</summary>
    public static bool IsAtHand(string url, ContentHash hash) =>
        WebRequest.IsRemote(url)
            ? DownloadCache.EntryFor(url, hash).Read() is not null
            : DownloadCache.Contains(url, hash);

    private static BundleFile? ReadFile(string url, ContentHash hash)
    {
        if (WebRequest.IsRemote(url))
            return DownloadCache.EntryFor(url, hash).Read();
        if (WebRequest.LocalPath(url) is not { } path)
            return null;
        try
        {
            // The package's files are read whatever their hash, as its bundles are loaded.
            return BundleFile.Unpack(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            return null;
        }
    }

    private static BundleManifest? ManifestOf(BundleFile file)
    {
        if (file.Header.MainType != typeof(BundleManifest).FullName)
            return null;
        var bundle = new Bundle(file, static _ => null);
        return bundle.LoadAsset<BundleManifest>(BundleManifest.AssetName);
    }
}
