namespace Kavrin;

/// <summary>Where a panel stands between hidden and shown.</summary>
public enum EPanelState
{
    Closed,
    Opening,
    Opened,
    Closing,
}

/// <summary>
/// A screen: one instance of a template on a canvas and camera of its own. Only the <see cref="KUIModule"/> opens and
/// closes it. <see cref="KLogic.DoStart"/> runs once, when the instance has been bound.
/// </summary>
public partial class KPanel : KLogic
{
    /// <summary>The depth of a panel that stacks in the order of opening, below every panel of fixed depth.</summary>
    public const int DynamicDepth = int.MinValue;

    private readonly KPanelMachine _machine;

    public KPanel(string? templateName, int fixDepth = DynamicDepth)
    {
        this.templateName = templateName ?? "";
        this.fixDepth = fixDepth;
        BuildCanvas();
        _machine = new KPanelMachine(this);
        _machine.Initialize();
        _machine.onEnterState += OnEnterState;
    }

    public event Action<KPanel, EPanelState>? onPanelStateChange;

    public string templateName { get; }

    public int fixDepth { get; }

    /// <summary>True from <see cref="Open"/> to <see cref="Opened"/>.</summary>
    public bool requestOpened { get; private set; }

    /// <summary>True from <see cref="Close"/> to <see cref="Closed"/>.</summary>
    public bool requestClosed { get; private set; }

    public bool isOpening => requestOpened;

    public bool isClosing => requestClosed;

    public bool isOpened => _machine.trunkState is KPanelOpenedState;

    public bool isClosed => _machine.trunkState is null or KPanelClosedState;

    /// <param name="direct">Whether to skip the animation.</param>
    /// <param name="args">For subclasses; the first element is by convention the panel's argument record.</param>
    public virtual void Open(bool direct, object[] args)
    {
        if (isOpened || requestOpened)
        {
            Log.Error("逻辑异常……");
            return;
        }
        if (!K.UIModule().IsPanelWillOpened(this))
        {
            Log.Error("调用不规范,界面的打开只能通过KUIModule的接口进行操作");
            return;
        }

        canvas.Enabled = _graphicRaycaster.Enabled = camera.Enabled = true;
        requestOpened = true;
        _machine.Enter(direct ? typeof(KPanelOpenedState) : typeof(KPanelOpeningState));
        onPanelStateChange?.Invoke(this, EPanelState.Opening);
    }

    public virtual void Opened()
    {
        requestOpened = false;
        _machine.Enter<KPanelOpenedState>();
        onPanelStateChange?.Invoke(this, EPanelState.Opened);
    }

    public virtual void Close(bool direct)
    {
        if (!isOpened && !requestOpened)
        {
            Log.Error("逻辑异常……");
            return;
        }
        if (K.UIModule().IsPanelListed(this))
        {
            Log.Error("调用不规范,界面的关闭只能通过KUIModule的接口进行操作……");
            return;
        }

        _graphicRaycaster.Enabled = false;
        requestClosed = true;
        _machine.Enter(direct ? typeof(KPanelClosedState) : typeof(KPanelClosingState));
        onPanelStateChange?.Invoke(this, EPanelState.Closing);
    }

    public virtual void Closed()
    {
        requestClosed = false;
        _machine.Enter<KPanelClosedState>();
        onPanelStateChange?.Invoke(this, EPanelState.Closed);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        _machine.DoUpdate();
    }

    public override void DoFixedUpdate()
    {
        base.DoFixedUpdate();
        _machine.DoFixedUpdate();
    }

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        _machine.DoLateUpdate();
    }

    public override void DoOnGUI()
    {
        base.DoOnGUI();
        _machine.DoOnGUI();
    }

    public override void DoDestroy()
    {
        onPanelStateChange = null;
        _machine.onEnterState -= OnEnterState;
        ReleaseInstance();
        base.DoDestroy();
    }

    private void OnEnterState(Type state)
    {
        if (requestOpened && state.IsAssignableTo(typeof(KPanelOpenedState)))
        {
            Opened();
        }
        else if (requestClosed && state.IsAssignableTo(typeof(KPanelClosedState)))
        {
            Closed();
            if (isDestroyed)
                return;
            ParkCanvas();
            K.UIModule().RemoveFromDirveList([this]);
        }
    }
}
