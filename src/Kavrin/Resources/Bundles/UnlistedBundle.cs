namespace Kavrin;

/// <summary>A bundle of a project whose manifest failed to load: invalid from the start, and never requested.</summary>
internal sealed class UnlistedBundle : KBundle
{
    public UnlistedBundle(string folderName, string bundleName, Action<KBundle>? callback)
        : base(folderName, bundleName, null, default)
    {
        _inValidBundle = true;
        LoadBundle(callback);
    }

    public override string MainAssetName => Path.GetFileNameWithoutExtension(bundleName);
}
