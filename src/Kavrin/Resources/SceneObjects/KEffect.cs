/*
 * Plays a pooled effect clone through a cycle of waiting, showing and stopping. The constructor
 * looks up the row and requests its template, which the base class fetches in a later update. When
 * the clone arrives, InitSceneObject hides it and Play starts the delay timer. DoUpdate then shows
 * it and adds up the playing time until the row's duration is reached.
 */
namespace Kavrin;

/// <summary>Shows one row of the Effect table after its delay and for its duration, in game time. Its owner drives it.</summary>
public class KEffect : KAsyncSceneObject
{
    private const float Endless = -1;

    /// <summary>Just enough depth to be drawn behind whatever stands at the owner's own.</summary>
    private const float BehindOwner = 0.0000001f;

    private readonly bool _autoDestroy;
    private EffectRowData? _rowData;
    private KTimer? _delayTimer;
    private float _playingTime;
    private bool _needPlay = true;

    /// <param name="autoDestroy">Whether stopping destroys the effect, or only hides it.</param>
    public KEffect(int key, bool autoDestroy = true, KMultInstancePool? pool = null, Node? specifyParent = null)
        : base(pool ?? K.Pool<KEffectPool>(), specifyParent)
    {
        _autoDestroy = autoDestroy;
        _rowData = K.SheetData<EffectSheetData>().GetRowData(key);
        if (_rowData is not null)
            LoadSceneObject(_rowData.resPath);
    }

    public EffectRowData? rowData => _rowData;

    public void Play()
    {
        if (WarnIfDestroyed())
            return;
        // Before the clone arrives this only records the wish; InitSceneObject calls Play again. A
        // repeated Play keeps the running timer.
        _needPlay = true;
        if (_rowData is not null && _asyncSceneObject is not null)
            _delayTimer ??= new KTimer(_rowData.delayTime);
    }

    public void Stop()
    {
        if (WarnIfDestroyed())
            return;
        // Keeps a clone that arrives after this call hidden.
        _needPlay = false;
        if (_rowData is null)
            return;
        (_delayTimer, _playingTime) = (null, 0);
        if (_autoDestroy)
            DoDestroy();
        else
            _asyncSceneObject?.Active = false;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (_rowData is null)
            return;
        // The time is checked before it is added to: with a lastTime of 1 and steps of 0.4, the
        // sum reaches 1.2 in the third showing update and the fourth stops. Stop clears the timer,
        // so the block below cannot show the clone again.
        if (_rowData.lastTime != Endless && _playingTime >= _rowData.lastTime)
            Stop();
        if (_delayTimer?.IsExpired(false) == true)
        {
            _asyncSceneObject?.Active = true;
            _playingTime += Clock.Delta;
        }
    }

    public override void DoDestroy()
    {
        (_rowData, _delayTimer) = (null, null);
        base.DoDestroy();
    }

    protected override void InitSceneObject()
    {
        base.InitSceneObject();
        // Must follow the base call, which resets the child's placement.
        _asyncSceneObject?.LocalZ = BehindOwner;
        _asyncSceneObject?.Active = false;
        if (_needPlay)
            Play();
    }

    private bool WarnIfDestroyed()
    {
        if (isDestroyed)
            Log.Warning("特效已经销毁,无法再操作……");
        return isDestroyed;
    }
}
