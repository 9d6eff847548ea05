/*
 * Takes a version as its hash, passes no length, and loads its asset by a fixed name instead of
 * the bundle's file name.
 */
namespace Kavrin;

/// <summary>The bundle that holds a project's manifest.</summary>
public class KManifestBundle(string folderName, string bundleName, Action<KBundle>? callback, ContentHash hash)
    : KBundle(folderName, bundleName, callback, hash)
{
    public const string MAINFEST_ASSET_NAME = BundleManifest.AssetName;

    public override string MainAssetName => MAINFEST_ASSET_NAME;
}
