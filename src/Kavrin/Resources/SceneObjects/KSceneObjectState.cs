namespace Kavrin;

/// <summary>A state of a scene object, which may end by itself after a time on the wall clock.</summary>
public class KSceneObjectState(KStateMachine machine) : KState(machine)
{
    private const int NoTimeOut = -1;

    private DateTime _enterDT;

    public KSceneObjectMachine? sceneObjectMachine => machine as KSceneObjectMachine;

    protected virtual int _exitMillSecond => NoTimeOut;

    public virtual void OnAnimatorNormalizedUpdate(bool isInTransition, int layer, AnimatorStateInfo stateInfo) { }

    public override bool DoEnter(KState? preState, KStateArgs? stateArgs)
    {
        if (sceneObjectMachine is null)
        {
            DoComplete(stateArgs, false);
            return false;
        }
        if (!base.DoEnter(preState, stateArgs))
            return false;
        _enterDT = Clock.LocalNow;
        return true;
    }

    public override bool DoMerge(KStateArgs? stateArgs)
    {
        var merged = base.DoMerge(stateArgs) || TakesRepeatedEntry(stateArgs);
        if (merged)
            _enterDT = Clock.LocalNow;
        return merged;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (_exitMillSecond != NoTimeOut && (Clock.LocalNow - _enterDT).TotalMilliseconds > _exitMillSecond)
        {
            if (K.logEnable)
                Log.Info(FormattableString.Invariant($"state time out {_exitMillSecond} millsecond"));
            _phase = EStatePhase.Complete;
        }
        if (phase == EStatePhase.Complete)
            machine?.Leave(GetType());
    }

    /// <summary>Whether the state takes a repeated entry into itself, which starts its time-out afresh.</summary>
    protected virtual bool TakesRepeatedEntry(KStateArgs? stateArgs) => false;
}
