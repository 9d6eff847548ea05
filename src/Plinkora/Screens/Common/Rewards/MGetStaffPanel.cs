namespace Plinkora.Screens.Common;

/// <summary>The widgets of the reward pop-up.</summary>
public sealed class MGetStaffPanelView : KUIView
{
    public Button touch_button = null!;
}

/// <summary>Shows granted items one at a time. It grants nothing itself.</summary>
public sealed class MGetStaffPanel() : CardQueuePanel<MStaffArgs>("getstaff_panel", fixDepth: 45, MStaffComp.Template)
{
    protected override Button TouchButton => RequireView<MGetStaffPanelView>().touch_button;

    protected override bool ClosesDirectly => true;

    public void ShowGetStaffs(MStaffArgs? staff) => Enqueue([staff], openDirectly: true);

    public void ShowGetStaffs(List<MStaffArgs?>? staffList) => Enqueue(staffList, openDirectly: true);

    protected override KUIComponent MakeCard(MStaffArgs record, Node? parent) => new MStaffComp(record, parent);
}
