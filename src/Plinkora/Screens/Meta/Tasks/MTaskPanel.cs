/*
 * Shows one row for each MTask in the task module's list. Open builds the rows and Closed destroys
 * them, so _taskCompList is filled only while the panel is in use. DoStart must have run before
 * Open or UpdateLanguage, because it fetches the view that both read.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The widgets of the task list.</summary>
public sealed class MTaskPanelView : KUIView
{
    public Button back_button = null!;
    public Label title_text = null!;
    public ScrollView scroll_scrollrect = null!;
}

/// <summary>The day's tasks, a row for each chain.</summary>
public sealed class MTaskPanel() : MPanel("task_panel")
{
    private readonly List<MTaskComp> _taskCompList = [];
    private MTaskPanelView MV = null!;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MTaskPanelView>();
        MV.back_button.Clicked += OnClose;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        foreach (var task in MM.MTaskModule().allLogicList.OfType<MTask>())
        {
            // A task that has not been initialised yet is set up here, before a row is built from
            // it.
            if (!task.IsInited)
                task.DoInitTask();
            _taskCompList.Add(new MTaskComp(task, MV.scroll_scrollrect.Content!.Node));
        }
    }

    public override void Closed()
    {
        base.Closed();
        RemoveRows();
    }

    public override void DoDestroy()
    {
        // The view is asked for again and may be null, so a panel destroyed before it had one
        // skips the unsubscribing.
        GetView<MTaskPanelView>()?.back_button.Clicked -= OnClose;
        RemoveRows();
        base.DoDestroy();
    }

    public override void UpdateLanguage() => MV.title_text.Text = KTools.GetLanguageText(TextKeys.TasksTitle);

    public override void OnPressBack()
    {
        base.OnPressBack();
        OnClose();
    }

    /// <summary>
    /// Open builds its rows at once, so their template joins the list of what is loaded beforehand.
    /// </summary>
    protected override List<string> PreLoadComponents(object[] args) =>
        [.. base.PreLoadComponents(args), .. ShortPaths(EUIAsset.Component, MTaskComp.Template)];

    private void RemoveRows()
    {
        // Clearing the list lets DoDestroy follow Closed: the second run finds no rows.
        _taskCompList.ForEach(DestroyIfAlive);
        _taskCompList.Clear();
    }

    private void OnClose()
    {
        Feedback.Click();
        K.UIModule().ClosePanel(this);
    }
}
