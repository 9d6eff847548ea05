/*
 * Gives props their trigger, their lifetime in lines and a short bump when hit. The trigger sends
 * each contact to OnTrigEnter2D, which destroys the prop at the fail line and otherwise calls
 * OnBallPassing, where derived props act.
 */
namespace Plinkora.Playfield;

/// <summary>A cell's content that balls pass through, and that acts on each one as it does.</summary>
public class PlinxProp : GridEntity
{
    /// <summary>Lines left to live.</summary>
    protected int _propExist;
    /// <summary>
    /// Once set, the next UpdateRowState removes the prop, whatever lines it has left.
    /// </summary>
    protected bool _isTouch;

    private const int DefaultLines = 99;
    private const int BumpFrames = 3;

    private KTrigger2DDivertor? _trigger;
    private int _scaleCount;

    public PlinxProp(int key, int row, int column, int entityType, GamingScene scene)
        : base(key, row, column, entityType, scene)
    {
        // A deadLine of 0 or less means 99 lines. Without a table row the count stays 0, and the
        // first UpdateRowState destroys the prop.
        if (_rowData is not null)
            _propExist = _rowData.deadLine > 0 ? _rowData.deadLine : DefaultLines;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        // From 3 the count shows swollen at 2 and 1, then normal size at 0.
        if (spriteRenderer is not null && _scaleCount > 0)
            ShowSwollen(--_scaleCount > 0);
    }

    public override void DoDestroy()
    {
        _trigger?.onTriggerEnter2D -= OnTrigEnter2D;
        _trigger?.Destroy();
        _trigger = null;
        base.DoDestroy();
    }

    /// <summary>
    /// Does not count down itself: a derived prop that ages lowers _propExist before it calls this.
    /// </summary>
    public override void UpdateRowState()
    {
        if (_propExist <= 0 || _isTouch)
            DoDestroy();
    }

    /// <summary>Props go without a trace.</summary>
    public override void ShowDeadEffect() { }

    protected override void InitSceneObject()
    {
        base.InitSceneObject();
        _asyncSceneObject?.Layer = Layers.Prop;
        _trigger = _asyncSceneObject?.Get<Collider>()?.Node.Add<KTrigger2DDivertor>();
        _trigger?.onTriggerEnter2D += OnTrigEnter2D;
    }

    protected virtual void OnTrigEnter2D(Collider obj)
    {
        if (obj.Node.Layer == Layers.FailLine)
            DoDestroy();
        else
            OnBallPassing(obj.Node);
    }

    protected virtual void OnBallPassing(Node ball) { }

    protected void StartBump()
    {
        // A hit during a bump neither restarts nor lengthens it.
        if (_scaleCount == 0)
            _scaleCount = BumpFrames;
    }
}
