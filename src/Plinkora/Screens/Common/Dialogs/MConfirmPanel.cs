/*
 * Shows a question from an MConfirmArgs record and runs the action that belongs to the clicked
 * button. DoStart attaches the handlers, and Open stores the record in _args, which they read only
 * at the click. One pair of handlers thus serves later openings with whatever record came last.
 */
namespace Plinkora.Screens.Common;

/// <summary>A question, its two answers, and what each of them does.</summary>
public sealed record MConfirmArgs(
    Action? leftAct,
    Action? rightAct,
    string titleStr,
    string contentStr,
    string leftStr,
    string rightStr
);

/// <summary>The widgets of the confirm dialog.</summary>
public sealed class MConfirmPanelView : KUIView
{
    public Label title_text = null!;
    public Label content_text = null!;
    public Button left_button = null!;
    public Label left_text = null!;
    public Button right_button = null!;
    public Label right_text = null!;
}

/// <summary>Asks a question with two answers; either closes it.</summary>
public sealed class MConfirmPanel() : MPanel("confirm_panel")
{
    private MConfirmPanelView MV = null!;
    private MConfirmArgs? _args;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MConfirmPanelView>();
        MV.left_button.Clicked += () => Answer(_args?.leftAct);
        MV.right_button.Clicked += () => Answer(_args?.rightAct);
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        _args = RecordOrClose<MConfirmArgs>(args);
        // RecordOrClose has already logged the error and asked for the close; with _args null, a
        // click could run no action.
        if (_args is null)
            return;
        MV.title_text.Text = _args.titleStr;
        MV.content_text.Text = _args.contentStr;
        MV.left_text.Text = _args.leftStr;
        MV.right_text.Text = _args.rightStr;
    }

    /// <summary>
    /// Runs the action while the dialog has not yet been told to close; a null action leaves only
    /// the click sound and the close.
    /// </summary>
    private void Answer(Action? action)
    {
        Feedback.Click();
        action?.Invoke();
        K.UIModule().ClosePanel(this);
    }
}
