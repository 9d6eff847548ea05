namespace Kavrin;

/// <summary>A state of a panel. Entering one swallows the panel's input and plays the state's animation.</summary>
public class KPanelState(KPanelMachine machine) : KState(machine)
{
    public KPanelMachine kPanelMachine { get; } = machine;

    /// <summary>The name of the animator state that belongs to this one.</summary>
    public virtual string triggerParams => "";

    protected KPanel Panel => kPanelMachine.panel;

    /// <summary>True also when there is no such animation, so that a panel never waits for one in vain.</summary>
    protected bool HasAnimationEnded =>
        UsableAnimator is not { CurrentState: var state } || state.Name != triggerParams || state.NormalizedTime >= 1;

    private Animator? UsableAnimator =>
        Panel.animator is { IsRunning: true } animator && animator.HasState(triggerParams) ? animator : null;

    public override bool DoEnter(KState? preState, KStateArgs? stateArgs)
    {
        if (!base.DoEnter(preState, stateArgs))
            return false;
        Panel.canvasGroup?.Interactable = false;
        Panel.canvasGroup?.BlocksPointer = true;
        UsableAnimator?.SwitchTo(triggerParams);
        return true;
    }

    public override bool DoMerge(KStateArgs? stateArgs) => true;
}

/// <summary>The panel neither shows nor blocks the pointer.</summary>
public class KPanelClosedState(KPanelMachine machine) : KPanelState(machine)
{
    public override string triggerParams => "closed";

    public override bool DoEnter(KState? preState, KStateArgs? stateArgs)
    {
        if (!base.DoEnter(preState, stateArgs))
            return false;
        Panel.canvasGroup?.BlocksPointer = false;
        Panel.sceneobject?.SiblingIndex = 0;
        return true;
    }
}

/// <summary>The panel waits for its opening animation to end.</summary>
public class KPanelOpeningState(KPanelMachine machine) : KPanelState(machine)
{
    public override string triggerParams => "opening";

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (HasAnimationEnded)
            kPanelMachine.Enter<KPanelOpenedState>();
    }
}

/// <summary>The panel shows and takes input.</summary>
public class KPanelOpenedState(KPanelMachine machine) : KPanelState(machine)
{
    public override string triggerParams => "opened";

    public override bool DoEnter(KState? preState, KStateArgs? stateArgs)
    {
        if (!base.DoEnter(preState, stateArgs))
            return false;
        Panel.canvasGroup?.Interactable = true;
        return true;
    }
}

/// <summary>The panel waits for its closing animation to end.</summary>
public class KPanelClosingState(KPanelMachine machine) : KPanelState(machine)
{
    public override string triggerParams => "closing";

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (HasAnimationEnded)
            kPanelMachine.Enter<KPanelClosedState>();
    }
}
