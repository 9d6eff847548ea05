namespace Kavrin;

/// <summary>The four states of one panel: closed, opening, opened and closing.</summary>
public class KPanelMachine(KPanel panel) : KStateMachine
{
    public KPanel panel { get; } = panel;

    public override void Initialize()
    {
        base.Initialize();
        RegistState(new KPanelClosedState(this));
        RegistState(new KPanelClosingState(this));
        RegistState(new KPanelOpenedState(this));
        RegistState(new KPanelOpeningState(this));
    }

    public override void WhileThunkStateIsNull() => Enter<KPanelClosedState>();
}
