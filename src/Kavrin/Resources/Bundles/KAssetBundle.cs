/*
 * Holds a bundle's download back until its dependencies have settled, and keeps a reference on
 * them only while its own count is above zero.
 */
namespace Kavrin;

/// <summary>The bundle of one asset. While anything refers to it, it refers to its dependencies.</summary>
public class KAssetBundle(
    string folderName,
    string bundleName,
    Action<KBundle>? callback,
    BundleManifest manifest,
    List<KBundle> dependencies
) : KBundle(folderName, bundleName, callback, manifest.HashOf(bundleName), manifest.LengthOf(bundleName))
{
    private readonly string _assetName = Path.GetFileNameWithoutExtension(bundleName);
    /// <summary>
    /// KLoadModule.CreateBundle has already counted one reference on each entry, which matches the
    /// initial refCount of 1. The field is set before the base constructor runs, and that
    /// constructor may already read loadAble.
    /// </summary>
    private readonly List<KBundle> _dependList = dependencies;

    public override string MainAssetName => _assetName;

    /// <summary>
    /// An invalid dependency whose callbacks have run also shows 1, so a failed one does not hold
    /// this bundle back for good.
    /// </summary>
    public override bool loadAble => _dependList.TrueForAll(static dependency => dependency.bundleProgress == 1);

    public override void Depend()
    {
        // Counting comes first, so a count of 1 below means a step up from 0, the only step that
        // takes the dependencies again.
        base.Depend();
        if (refCount == 1)
            _dependList.ForEach(static dependency => dependency.Depend());
    }

    public override void RemoveDepend()
    {
        if (refCount == 1)
            _dependList.ForEach(static dependency => dependency.RemoveDepend());
        base.RemoveDepend();
    }

    internal override bool Needs(KBundle other) =>
        _dependList.Exists(dependency => dependency == other || dependency.Needs(other));
}
