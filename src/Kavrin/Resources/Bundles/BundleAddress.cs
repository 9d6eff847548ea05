namespace Kavrin;

/// <summary>Where bundles are fetched from. Loading and caching must agree on this to the letter.</summary>
internal static class BundleAddress
{
    public static string PackageRoot => K.GameConfig().pack_asset_root_path;

    /// <summary>Empty without a server, so that requests fail instead of reading from the root of the disk.</summary>
    public static string ServerRoot =>
        K.GameConfig() is { cdn_url.Length: > 0 } config ? config.server_asset_root_path : "";

    /// <summary>The root of the last complete set.</summary>
    public static string RootInUse => KAssetsCacheState.preFullAssetsIsRemote ? ServerRoot : PackageRoot;

    public static string Of(string root, string shortPath)
    {
        var url = root + shortPath;
        return WebRequest.IsRemote(url) && Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsoluteUri : url;
    }
}
