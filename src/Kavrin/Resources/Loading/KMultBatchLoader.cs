namespace Kavrin;

/// <summary>A loader waits for batches, runs them, and is complete for one update before it waits again.</summary>
public enum EWMultBatchLoaderState
{
    Waiting,
    Loading,
    Complete,
}

/// <summary>Runs batches one after another, once. Their weights must add up to exactly 1.</summary>
public class KMultBatchLoader : KLogic
{
    private readonly List<KBatchLoader> _allBatchLoader = [];
    private EWMultBatchLoaderState _currentState;
    private KBatchLoader? _currentBatch;
    private float _progress;

    /// <summary>Reaches 1 only in the update that runs <see cref="LoadComplete"/>.</summary>
    public float progress => _progress;

    public void AddBatchLoader(KBatchLoader? batch)
    {
        if (_currentState != EWMultBatchLoaderState.Waiting)
            Log.Error($"{_currentState} 状态下不能再追加加载请求,{batch}");
        else if (batch is null || _allBatchLoader.Contains(batch))
            return;
        else if (_allBatchLoader.Exists(added => added.loadAction == batch.loadAction))
            Log.Error("重复的加载需求!");
        else if (_allBatchLoader.Aggregate(0f, (sum, added) => sum + added.totalProgress) + batch.totalProgress > 1)
            Log.Error("总进度大于1,当前不可追加下载任务!");
        else
            _allBatchLoader.Add(batch);
    }

    public virtual bool Enter()
    {
        if (_currentState != EWMultBatchLoaderState.Waiting)
            return false;
        _currentState = EWMultBatchLoaderState.Loading;
        return true;
    }

    public void AddBundle(KBundle bundle) => _currentBatch?.AddBundle(bundle);

    public override void DoUpdate()
    {
        if (_currentState == EWMultBatchLoaderState.Complete)
            Finish();
        else if (_currentState == EWMultBatchLoaderState.Loading)
            Advance();
    }

    protected virtual void LoadComplete() { }

    private void Advance()
    {
        if (_currentBatch is { complete: true })
            _currentBatch = null;
        _currentBatch?.DoUpdate();

        _progress = 0;
        foreach (var batch in _allBatchLoader)
        {
            if (_currentBatch is null && !batch.complete)
            {
                _currentBatch = batch;
                batch.StartLoad();
            }
            _progress += batch.progress;
        }

        if (_progress >= 1)
            (_progress, _currentState) = (KBundle.AlmostDone, EWMultBatchLoaderState.Complete);
    }

    private void Finish()
    {
        // The last batch shows its full weight one update before its own completion step is due.
        _currentBatch?.DoUpdate();
        _currentBatch = null;
        _allBatchLoader.Clear();
        _progress = 1;
        LoadComplete();
        _currentState = EWMultBatchLoaderState.Waiting;
    }
}
