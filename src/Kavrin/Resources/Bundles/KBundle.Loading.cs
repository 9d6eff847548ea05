/*
 * Drives a bundle from download to callbacks, one update at a time. DoUpdate starts the download
 * once loadAble allows it, looks at running requests on even frames and delivers the bundle
 * callbacks; only when that queue is empty does it load the main asset and deliver the asset
 * callbacks. A final failure sets _inValidBundle, which lets both queues run without a result.
 * Progress is compared with exactly 1 by its users, so it stays below 1 until the callbacks have
 * run.
 */
namespace Kavrin;

// The way from a request to its delivery, and how far along it a bundle is.
public abstract partial class KBundle
{
    /// <summary>The most that any progress shows while something is still to be delivered.</summary>
    internal const float AlmostDone = 0.99f;

    private const int MostAttempts = 3;
    private const string SceneExtension = ".scene";

    private int _faiCount;

    public float bundleProgress => ProgressOf(_assetbundle is not null, _bundleCallbacks, _webRequest);

    public float assetProgress => ProgressOf(_asset is not null, _assetCallbacks, _assetRequest);

    /// <summary>1 means that everything asked of the bundle has been delivered.</summary>
    public float progress => _requestAsset ? (bundleProgress + assetProgress) / 2 : bundleProgress;

    private bool IsWaitingToDownload => _assetbundle is null && _webRequest is null && !_inValidBundle;

    private bool IsScene => bundleName.EndsWith(SceneExtension, StringComparison.Ordinal);

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (IsWaitingToDownload)
        {
            LoadBundle();
            return;
        }
        if (Clock.Frame % 2 == 0)
            ExamineRequests();

        if (!_bundleCallbacks.IsEmpty)
        {
            if (_assetbundle is not null || _inValidBundle)
                _bundleCallbacks.Deliver(this);
        }
        else if (_asset is not null || _inValidBundle)
            _assetCallbacks.Deliver(this);
        else if (_requestAsset && _assetbundle is { } bundle)
            _assetRequest ??= IsScene ? bundle.LoadSceneAsync(MainAssetName) : bundle.LoadAssetAsync(MainAssetName);
    }

    /// <summary>Drops the finished bundles from a list and gives the mean progress of the rest, or 1.</summary>
    internal static float MeasureUnfinished(List<KBundle> bundles)
    {
        // Finished bundles leave the mean, so it can fall: 0.9 and 0.1 give 0.5, and once the
        // first is done the other alone gives 0.1.
        bundles.RemoveAll(static bundle => bundle.progress == 1);
        var sum = 0f;
        foreach (var bundle in bundles)
            sum += bundle.progress;
        return bundles.Count == 0 ? 1 : sum / bundles.Count;
    }

    private float ProgressOf(bool hasArrived, CallbackQueue callbacks, Load? load) =>
        hasArrived || _inValidBundle
            ? (callbacks.IsEmpty ? 1 : AlmostDone)
            : Math.Clamp(load?.Progress ?? 0, 0, AlmostDone);

    private void ExamineRequests()
    {
        if (_webRequest is { IsDone: true } download)
        {
            // Cleared before TakeDownload, because LoadBundle sends a retry only while _webRequest
            // is null.
            _webRequest = null;
            using (download)
                TakeDownload(download);
        }
        if (_assetRequest is { IsDone: true } load)
        {
            _assetRequest = null;
            // A scene counts as delivered only if it is now the current one; otherwise the null
            // makes the bundle invalid.
            TakeAsset(!IsScene || Scene.Current.Name == MainAssetName ? load.Asset : null);
        }
    }

    private void TakeDownload(BundleRequest download)
    {
        _assetbundle = download.TakeBundle();
        if (_assetbundle is not null)
            return;
        Log.Error($"bundle laod fail,path={configPath},error={download.Error}");
        // After the first and second failures LoadBundle asks again; the third makes the bundle
        // invalid, and LoadBundle then sends nothing.
        _inValidBundle = ++_faiCount >= MostAttempts;
        LoadBundle();
    }

    private void TakeAsset(EngineObject? asset) => (_asset, _inValidBundle) = (asset, asset is null);
}
