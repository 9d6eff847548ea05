using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>A whole set of bundles read back from where a launch would load it: its manifest and all that it lists.</summary>
public static class ContentSet
{
    /// <summary>
    /// Every bundle of the set by name, with its main type where <paramref name="typeWanted"/> asks for it (the others
    /// are only checked, which is quicker); null when the manifest or any bundle is missing, damaged or other than the
    /// manifest says. A damaged copy in the download cache is removed, to be fetched again.
    /// </summary>
    /// <param name="bundleUrl">The address of a bundle, given its name in the manifest.</param>
    public static IReadOnlyDictionary<string, string?>? Read(
        string manifestUrl,
        ContentHash version,
        Func<string, string> bundleUrl,
        Func<string, bool> typeWanted
    )
    {
        if (Unpack(manifestUrl, version) is not { } file || ManifestOf(file) is not { } manifest)
            return null;
        var types = new Dictionary<string, string?>();
        foreach (var name in manifest.BundleNames)
        {
            var (url, hash) = (bundleUrl(name), manifest.HashOf(name));
            if (typeWanted(name))
            {
                if (Unpack(url, hash) is not { } bundle)
                    return null;
                types[name] = bundle.Header.MainType;
            }
            else if (IsAtHand(url, hash))
                types[name] = null;
            else
                return null;
        }
        return types;
    }

    /// <summary>Whether a bundle can be had without a download: a sound copy in the cache, or a file of the package.</summary>
    /// <remarks>The package's files are taken whatever their hash, as its bundles are loaded, so that rebuilt content shows.</remarks>
    public static bool IsAtHand(string url, ContentHash hash)
    {
        if (WebRequest.IsRemote(url))
            return DownloadCache.EntryFor(url, hash).IsSound();
        if (WebRequest.LocalPath(url) is not { } path)
            return false;
        try
        {
            PackagedBundles.Verify(path);
            return true;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            return false;
        }
    }

    private static BundleFile? Unpack(string url, ContentHash hash)
    {
        if (WebRequest.IsRemote(url))
            return DownloadCache.EntryFor(url, hash).Read();
        try
        {
            return WebRequest.LocalPath(url) is { } path ? PackagedBundles.Unpack(path) : null;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            return null;
        }
    }

    private static BundleManifest? ManifestOf(BundleFile file) =>
        file.Header.MainType == typeof(BundleManifest).FullName
            ? new Bundle(file, static _ => null).LoadAsset<BundleManifest>(BundleManifest.AssetName)
            : null;
}
