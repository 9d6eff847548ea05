namespace Kavrin.Engine.Animation;

/// <summary>The state that an animator is in ("" for none), and how far it is: 1 is the end of its clip.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime);

/// <summary>Plays the states of a controller by name.</summary>
public sealed class Animator : ClipRunner
{
    private AnimatorState? _state;

    [Stored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Leave();
        }
    }

    public AnimatorStateInfo CurrentState => new(_state?.Name ?? "", _state is not null && IsRunning ? Progress : 0);

    public bool HasState(string name) => Controller?.Find(name) is not null;

    /// <summary>Plays a state from its start; on an inactive node, once that becomes active.</summary>
    public void Play(string name)
    {
        if (Controller?.Find(name) is not { } state)
        {
            Log.Warning($"{this} has no state \"{name}\".");
            return;
        }
        _state = state;
        if (IsRunning)
            Run(state.Clip);
    }

    /// <summary>Plays a state unless the animator is in it already, so that what is hidden does not show to hide again.</summary>
    public void SwitchTo(string name)
    {
        if (_state?.Name != name)
            Play(name);
    }

    protected internal override void OnActivate()
    {
        if (_state is not null)
            Run(_state.Clip);
    }

    protected internal override void OnDeactivate() => Leave();

    private void Leave()
    {
        _state = null;
        Halt();
    }
}
