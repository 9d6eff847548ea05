/*
 * Runs the downloads of one caching step and measures how far they are. BeginStep resets the
 * counters, Enqueue adds units, and RunDownloads, called on each update, starts units while slots
 * are free and collects the finished ones. A failed unit is queued again until its attempts are
 * used up; giving one up clears _isFullAsset, so the set is not recorded.
 */
namespace Kavrin;

// The queue of one step: a bounded number of downloads at a time, and a failed one goes to the back.
public partial class KAssetsCacheState
{
    private readonly Queue<CacheUnit> _waitingCacheList = [];
    private readonly List<CacheUnit> _inCachingList = [];
    private float _currentCheckTotalProgress;
    private float _currentCheckLoadedProgress;
    private float _currentCheckInLoadingProgress;

    /// <summary>
    /// Retries count as work of their own: with two units, one of which fails first, the total
    /// grows from 2 to 3 and the value is 1/3 after that failure. A step with nothing to download
    /// gives 0.
    /// </summary>
    private float WorkDone =>
        _currentCheckTotalProgress > 0
            ? (_currentCheckLoadedProgress + _currentCheckInLoadingProgress) / _currentCheckTotalProgress
            : 0;

    public override void DoDestroy()
    {
        StopDownloads();
        base.DoDestroy();
    }

    /// <summary>Gives up every unit that waits or runs, which leaves the set incomplete.</summary>
    private void StopDownloads()
    {
        _inCachingList.ForEach(unit => unit.Dispose());
        _inCachingList.Clear();
        _waitingCacheList.Clear();
        _isFullAsset = false;
    }

    /// <summary>
    /// Must run before the step's first Enqueue, or the reset would lose units already counted.
    /// </summary>
    private void BeginStep(ECheckState step, string description, float start)
    {
        (_checkState, _currentCheckStateDes, _fixedProgress) = (step, description, start);
        _currentCheckTotalProgress = _currentCheckLoadedProgress = _currentCheckInLoadingProgress = 0;
    }

    private void Enqueue(CacheUnit unit)
    {
        _waitingCacheList.Enqueue(unit);
        _currentCheckTotalProgress++;
    }

    /// <summary>True once nothing waits and nothing runs.</summary>
    private bool RunDownloads()
    {
        while (_inCachingList.Count < K.GameConfig().www_max_num && _waitingCacheList.TryDequeue(out var unit))
            Dispatch(unit);

        _currentCheckInLoadingProgress = 0;
        for (var i = 0; i < _inCachingList.Count; i++)
        {
            var unit = _inCachingList[i];
            if (unit.isDone)
            {
                // Stepping back keeps the unit that moves into this place from being skipped.
                _inCachingList.RemoveAt(i--);
                Collect(unit);
            }
            else
                _currentCheckInLoadingProgress += unit.progress;
        }
        return _waitingCacheList.Count + _inCachingList.Count == 0;
    }

    private void Dispatch(CacheUnit unit)
    {
        // With a limit of 3, a unit is started three times and dropped when its turn comes a
        // fourth time.
        if (unit.cacheCount >= _retry_max_count)
        {
            _isFullAsset = false;
            if (K.logEnable)
                Log.Warning($"{GetType()} {unit.url} 一直缓存失败,放弃……");
            return;
        }

        if (K.logEnable)
        {
            var isNew = !DownloadCache.Contains(unit.url, unit.hash128);
            Log.Info($"{GetType()}> 开始缓存资源 {unit.url} hash128 {unit.hash128} 是否重新缓存 {isNew}");
        }
        unit.DoCahe();
        _inCachingList.Add(unit);
    }

    private void Collect(CacheUnit unit)
    {
        if (!unit.HasBundle())
        {
            Log.Error($"{GetType()}> 重新加载 {unit.bundleName}");
            Enqueue(unit);
        }
        else if (_checkState == ECheckState.CachingManifest)
        {
            // Taken before Dispose, which unloads the bundle but leaves loaded objects alive. A
            // null stays in the dictionary and makes CacheAssets mark the set incomplete.
            var manifest = _project2MainfestDict[unit.project] = unit.GetAsset<BundleManifest>();
            if (manifest is null)
                Log.Error($"{GetType()}> {unit.project} 加载不到 AssetBundleManifest……");
        }
        // A requeued unit needs this too: DoCahe does nothing while the old request is still held.
        unit.Dispose();
        _currentCheckLoadedProgress++;
    }
}
