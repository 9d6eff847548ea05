namespace Plinkora.Screens.Common;

/// <summary>The widgets of the notice panel.</summary>
public sealed class MErrorPanelView : KUIView
{
    public Button touch_button = null!;
}

/// <summary>Shows short notices of what went wrong, one at a time.</summary>
public sealed class MErrorTipPanel() : CardQueuePanel<MErrorTipsArgs>("error_panel", fixDepth: 50, MErrorComp.Template)
{
    protected override Button TouchButton => RequireView<MErrorPanelView>().touch_button;

    protected override bool ClosesDirectly => false;

    public void ShowError(MErrorTipsArgs? error) => Enqueue([error], openDirectly: true);

    public void ShowErrors(List<MErrorTipsArgs?>? staffList) => Enqueue(staffList, openDirectly: false);

    protected override KUIComponent MakeCard(MErrorTipsArgs record, Node? parent) => new MErrorComp(record, parent);
}
