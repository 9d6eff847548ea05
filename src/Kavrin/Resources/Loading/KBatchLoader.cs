namespace Kavrin;

/// <summary>One weighted step of a loader: asks for assets, waits for their bundles, initialises, completes.</summary>
public class KBatchLoader(float totalProgress, Action? loadAction) : KLogic
{
    private readonly float _totalProgress = totalProgress;
    private readonly List<KBundle> _bundleList = [];
    private Action? _loadAction = loadAction;
    private float _loadProgress;
    private bool _beginAdd;
    private bool _doneInitAsset;
    private bool _doneComplete;

    /// <summary>The batch's weight in its loader.</summary>
    public float totalProgress => _totalProgress;

    /// <summary>Null once it has run.</summary>
    public Action? loadAction => _loadAction;

    public bool complete => _doneComplete;

    public virtual float progress => loadProgress * initProgress * totalProgress;

    public virtual float loadProgress => _loadProgress;

    public virtual float initProgress => 1;

    public virtual void StartLoad()
    {
        _beginAdd = true;
        _loadAction?.Invoke();
        _beginAdd = false;
        _loadAction = null;
    }

    /// <summary>Makes the batch wait for a bundle. Only its own load action may do so.</summary>
    public virtual void AddBundle(KBundle bundle)
    {
        if (!_beginAdd)
            Log.Error("逻辑异常……");
        else if (!_bundleList.Contains(bundle))
            _bundleList.Add(bundle);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (_loadAction is not null)
            return;
        if (_loadProgress != 1)
            _loadProgress = KBundle.MeasureUnfinished(_bundleList);

        if (!_doneInitAsset)
        {
            _doneInitAsset = loadProgress == 1;
            if (_doneInitAsset)
                InitAsset();
        }
        else if (!_doneComplete && initProgress == 1)
        {
            _doneComplete = true;
            LoadComplete();
        }
    }

    protected virtual void InitAsset() { }

    protected virtual void LoadComplete() { }
}
