/*
 * Shows the current step of one task chain, with its reward, progress and a single button.
 * InitComp draws the row from the task and gives the button one of three roles: claim, finished or
 * go. Claiming pays the reward, lets the task move on and calls InitComp again, so the same row
 * then shows whatever step the task holds.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The widgets of a task's row.</summary>
public sealed class MTaskCompView : KUIView
{
    public Label num_text = null!;
    public Label content_text = null!;
    public Slider bar_slider = null!;
    public Label pro_text = null!;
    public Button act_button = null!;
    public Label act_text = null!;
}

/// <summary>A chain's current step, with a button that claims its reward or leads to where it can be done.</summary>
public sealed class MTaskComp : KPoolUIComponent
{
    public const string Template = "task_comp";

    /// <summary>What analytics is told of every claim, whatever the step pays.</summary>
    private const int ReportedReward = 20;

    private static readonly Color32 ClaimTint = new(37, 182, 197, 255);
    private static readonly Color32 GoTint = new(28, 183, 131, 255);

    private readonly MTaskCompView MV;
    private readonly MTask _task;

    public MTaskComp(MTask task, Node parent)
        : base(Template, parent)
    {
        _task = task;
        MV = RequireView<MTaskCompView>();
        InitComp();
    }

    public override void DoDestroy()
    {
        base.DoDestroy();
        MV.act_button.ClearListeners();
    }

    private void InitComp()
    {
        var info = _task.GetReadOnlyTaskInfo();
        MV.num_text.Text = "+" + KTools.NumberText(_task.preTaskData.reward);
        MV.content_text.Text = _task.describe;
        MV.bar_slider.Value = _task.GetPreTaskProcess();
        MV.pro_text.Text = KTools.NumberText(info.preValue) + "/" + KTools.NumberText(info.animValue);
        // A waiting reward is asked about first, so the last step of a chain can still be claimed
        // before the row shows it as finished.
        if (_task.IsCanGetReward())
            ShowAction(TextKeys.ClaimTask, ClaimTint, OnReceiveReward);
        else if (_task.IsAllFinished())
            ShowAction(TextKeys.TaskFinished, ButtonLooks.UsedUp, action: null);
        else
            ShowAction(TextKeys.GoToTask, GoTint, OnPlayGame);
    }

    /// <summary>
    /// A null action makes a button that takes no taps; adding null to the event leaves it empty.
    /// </summary>
    private void ShowAction(int textKey, Color tint, Action? action)
    {
        MV.act_text.Text = KTools.GetLanguageText(textKey);
        MV.act_button.Show(tint, takesTaps: action is not null);
        // InitComp runs again after each claim, so the old handler has to go first; otherwise one
        // tap could both claim and lead to the game.
        MV.act_button.ClearListeners();
        MV.act_button.Clicked += action;
    }

    private void OnPlayGame()
    {
        Feedback.Click();
        MGAEvent.DSStart("Goto");
        _task.GoToAction();
    }

    private void OnReceiveReward()
    {
        Feedback.Click();
        // Kept in a local because the task may hold another step after AutoChangeTaskInfo. If this
        // step pays 30 and the next 50, the reward shown at the end is still 30.
        var step = _task.preTaskData;
        MM.Archive().AddCurrency(step.reward);
        Traces.DiamondsGained(DiamondSource.Task, step.reward);
        MGAEvent.SourceTask(ReportedReward, Traces.Text(step.key));
        _task.PlayerGotReward();
        _task.AutoChangeTaskInfo();
        // Redraws only after the task has moved on; done earlier, the row would still offer the
        // reward just paid.
        InitComp();
        Rewards.ShowDiamonds(step.reward);
    }
}
