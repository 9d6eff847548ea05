namespace Kavrin;

/// <summary>A logic bound to one node, with a state machine if it wants one. Its owner drives it.</summary>
public class KSceneObject : KLogic
{
    protected Node? _sceneobject;

    private KSceneObjectMachine? _machine;
    private bool _isMachineChosen;

    /// <summary>The bound node; null when none could be had, and after the object is destroyed.</summary>
    public Node? sceneobject => _sceneobject;

    /// <summary>The bound node, for callers that know the object to have one.</summary>
    public Node transform => _sceneobject!;

    /// <summary>Made on first use, so that <see cref="CreateMachine"/> sees a completely constructed object.</summary>
    public KSceneObjectMachine? machine
    {
        get
        {
            if (!_isMachineChosen)
                ChooseMachine();
            return _machine;
        }
    }

    public virtual string name
    {
        get => GetType().FullName!;
        set { }
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        machine?.DoUpdate();
    }

    public override void DoFixedUpdate()
    {
        base.DoFixedUpdate();
        machine?.DoFixedUpdate();
    }

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        machine?.DoLateUpdate();
    }

    public override void DoOnGUI()
    {
        base.DoOnGUI();
        machine?.DoOnGUI();
    }

    public override void DoDestroy()
    {
        if (_machine is not null)
        {
            _machine.onEnterState -= OnEnterState;
            _machine.onLeaveState -= OnLeaverState;
            _machine.DoDestroy();
        }
        (_machine, _isMachineChosen) = (null, true);
        base.DoDestroy();
    }

    protected virtual KSceneObjectMachine? CreateMachine() => null;

    protected virtual void OnEnterState(Type stateType) { }

    protected virtual void OnLeaverState(Type stateType) { }

    private void ChooseMachine()
    {
        _isMachineChosen = true;
        _machine = CreateMachine();
        if (_machine is null)
            return;
        _machine.Initialize();
        _machine.onEnterState += OnEnterState;
        _machine.onLeaveState += OnLeaverState;
    }
}
