namespace Kavrin;

/// <summary>A machine has one trunk state at a time, and any number of branches beside it.</summary>
public enum EStateLevel
{
    Trunk,
    Branch,
}

/// <summary>How far a state has come with its work.</summary>
public enum EStatePhase
{
    Empty,
    Doing,
    Break,
    Complete,
}

/// <summary>One state of a <see cref="KStateMachine"/>.</summary>
public class KState(KStateMachine? machine) : KLogic
{
    /// <summary>A state ends itself by setting this to complete or break; its machine then leaves it.</summary>
    protected EStatePhase _phase;

    protected KStateArgs? _wStateArgs;

    private KStateMachine? _machine = machine;

    public KStateMachine? machine => _machine;

    public virtual EStateLevel level => EStateLevel.Trunk;

    public virtual EStatePhase phase => _phase;

    /// <summary>Whoever refuses an entry reports it, so an override adds no report to a refusal of the base.</summary>
    public virtual bool DoEnter(KState? preState, KStateArgs? stateArgs)
    {
        if (machine is null || _phase == EStatePhase.Doing)
        {
            DoComplete(stateArgs, false);
            return false;
        }
        _phase = EStatePhase.Doing;
        _wStateArgs = stateArgs;
        return true;
    }

    /// <summary>True takes a repeated entry into the running one; the state then owes it its completion.</summary>
    public virtual bool DoMerge(KStateArgs? stateArgs) => false;

    /// <summary>An override may refuse, and the state then stays active.</summary>
    public virtual bool DoLeave(KState? nextState)
    {
        if (_phase == EStatePhase.Empty)
            return false;
        var isComplete = _phase == EStatePhase.Complete;
        _phase = EStatePhase.Empty;
        DoComplete(_wStateArgs, isComplete);
        return true;
    }

    public void DoComplete(KStateArgs? stateArgs, bool isComplete) => stateArgs?.ReportLater(isComplete);

    public override void DoDestroy()
    {
        _machine = null;
        _phase = EStatePhase.Empty;
        base.DoDestroy();
    }
}
