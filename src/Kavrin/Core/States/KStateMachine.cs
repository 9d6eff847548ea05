/*
 * Keeps one trunk state at most beside a list of branch states. An enter request goes by the
 * state's level to one of two paths, which offer a merge if that state is already active, ask
 * DoLeave where a state must give way, and then ask DoEnter. A successful entry joins the drive
 * list and queues its type. An update announces the queue, leaves finished states and then drives
 * the rest, so changes made while driving are announced an update later.
 */
namespace Kavrin;

/// <summary>A module whose logics are states. It drives the active ones and announces changes in its next update.</summary>
public class KStateMachine : KModule
{
    private readonly Queue<(Type State, bool Entered)> _changeStateList = new();
    private readonly List<KState> _branchStates = [];
    private KState? _trunkState;

    public event Action<Type>? onEnterState;

    public event Action<Type>? onLeaveState;

    public KState? trunkState => _trunkState;

    public IReadOnlyList<KState> branchStates => _branchStates;

    /// <summary>Registers a state, in place of one that it derives from.</summary>
    public bool RegistState(KState targetState) => AddLogic(targetState, replaceParent: true);

    public KState? GetState(Type type) => GetLogic(type) as KState;

    public T? GetState<T>()
        where T : KState => GetLogic<T>();

    public bool isInState<T>()
        where T : KState
    {
        // The state found for T may be of a type deriving from it, so that type is compared, not
        // T; an unregistered T gives false.
        if (GetState<T>()?.GetType() is not { } type)
            return false;
        foreach (var branch in _branchStates)
        {
            if (branch.GetType() == type)
                return true;
        }
        return trunkState?.GetType() == type;
    }

    /// <summary>A refusal is answered at once, and reported once more through the completion later.</summary>
    public virtual bool Enter(Type targetType, KStateArgs? stateArgs = null)
    {
        if (GetState(targetType) is { } state)
            return state.level == EStateLevel.Branch ? EnterBranch(state, stateArgs) : EnterTrunk(state, stateArgs);
        Log.Warning("进入一个未注册的状态!");
        return Refuse(stateArgs);
    }

    public virtual bool Enter<T>(KStateArgs? stateArgs = null)
        where T : KState => Enter(typeof(T), stateArgs);

    public virtual bool Leave(Type targetType)
    {
        // A matching trunk state decides alone: if it refuses, no branch is asked. A branch that
        // refuses is passed over for the next match. Listeners get the requested type, which may
        // be a base of the state's own.
        if (trunkState is { } trunk && targetType.IsInstanceOfType(trunk))
            return TryLeave(trunk, next: null, announceAs: targetType);
        for (var i = 0; i < _branchStates.Count; i++)
        {
            var branch = _branchStates[i];
            if (targetType.IsInstanceOfType(branch) && TryLeave(branch, next: null, announceAs: targetType))
                return true;
        }
        return false;
    }

    public virtual bool Leave<T>()
        where T : KState => Leave(typeof(T));

    /// <summary>Called in every update in which the machine has no trunk state.</summary>
    public virtual void WhileThunkStateIsNull() { }

    public override void DoUpdate()
    {
        while (_changeStateList.TryDequeue(out var change))
            (change.Entered ? onEnterState : onLeaveState)?.Invoke(change.State);

        if (trunkState is { phase: EStatePhase.Complete or EStatePhase.Break })
            Leave(trunkState.GetType());
        for (var i = 0; i < _branchStates.Count; i++)
        {
            var branch = _branchStates[i];
            // Leaving moves the next branch into this place, so the index steps back: when B of A,
            // B, C leaves at 1, C is met at 1. A refusal keeps the branch for the next update.
            if (branch.phase != EStatePhase.Doing && TryLeave(branch, next: null, announceAs: branch.GetType()))
                i--;
        }

        if (trunkState is null)
            WhileThunkStateIsNull();
        base.DoUpdate();
    }

    public override void DoDestroy()
    {
        // Walks a copy, so a DoLeave that changes the branch list cannot break the loop; a refusal
        // to leave is ignored here.
        foreach (var state in _branchStates.Prepend(trunkState).ToArray())
        {
            state?.DoLeave(null);
            DestroyIfAlive(state);
        }
        _trunkState = null;
        _branchStates.Clear();
        onEnterState = null;
        onLeaveState = null;
        base.DoDestroy();
    }

    private static bool Refuse(KStateArgs? stateArgs)
    {
        stateArgs?.ReportLater(false);
        return false;
    }

    private bool EnterBranch(KState state, KStateArgs? stateArgs)
    {
        if (_branchStates.Contains(state))
        {
            if (state.DoMerge(stateArgs))
                return true;
            // A refused merge restarts the branch. Its leaving is not announced, so listeners hear
            // only of another entry.
            if (!TryLeave(state, next: null, announceAs: null))
                return Refuse(stateArgs);
        }
        if (!state.DoEnter(null, stateArgs))
            return false;
        _branchStates.Add(state);
        Activate(state);
        return true;
    }

    private bool EnterTrunk(KState state, KStateArgs? stateArgs)
    {
        // Read before TryLeave clears the field, because DoEnter is told which state it follows;
        // after a refused merge that is the state itself. If DoEnter refuses, the previous state
        // has already left and the trunk stays empty.
        var previous = trunkState;
        if (state == previous && state.DoMerge(stateArgs))
            return true;
        if (previous is not null && !TryLeave(previous, next: state, announceAs: previous.GetType()))
            return Refuse(stateArgs);
        if (!state.DoEnter(previous, stateArgs))
            return false;
        _trunkState = state;
        Activate(state);
        return true;
    }

    private void Activate(KState state)
    {
        AddToDirveList(state);
        _changeStateList.Enqueue((state.GetType(), true));
    }

    private bool TryLeave(KState state, KState? next, Type? announceAs)
    {
        // Asked before anything changes, so a refusal keeps the state active and driven.
        if (!state.DoLeave(next))
            return false;
        if (state == trunkState)
            _trunkState = null;
        _branchStates.Remove(state);
        StopDriving(state);
        if (announceAs is not null)
            _changeStateList.Enqueue((announceAs, false));
        return true;
    }
}
