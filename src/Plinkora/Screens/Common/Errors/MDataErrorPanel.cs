namespace Plinkora.Screens.Common;

/// <summary>The widgets of the save-error panel.</summary>
public sealed class MDataErrorPanelView : KUIView
{
    public Label title_text = null!;
    public Image erroricon_image = null!;
    public Label errordecs_text = null!;
    public Button left_button = null!;
    public Label left_text = null!;
    public Button right_button = null!;
    public Label right_text = null!;
}

/// <summary>A marker for authoring; it does nothing.</summary>
public sealed class MDataErrorTest : Component;

/// <summary>Tells what a check of the save found. When progress can no longer be saved, the only way on is to quit.</summary>
public sealed class MDataErrorPanel() : MPanel("dataerror_panel", MPanelType.Middle, fixDepth: 100)
{
    private MDataErrorPanelView MV = null!;
    private ErrorCode? _errorCode;

    private int? DescriptionKey =>
        _errorCode switch
        {
            null => null,
            { isSaveWritable: false } => TextKeys.SaveUnwritable,
            { isSaveWritable: true, error: >= 20 and <= 29 } => TextKeys.BackupUnwritable,
            { error: >= 1 and <= 9 } => TextKeys.SaveRepaired,
            { error: >= 10 and <= 19 } => TextKeys.AccountSaveUnreadable,
            { error: >= 20 and <= 29 } => TextKeys.SaveUnwritable,
            _ => null,
        };

    /// <summary>Only a failure that nobody has tried to write past leaves no way on.</summary>
    private bool MustQuit => _errorCode is { isSaveWritable: null, error: >= 20 and <= 29 };

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MDataErrorPanelView>();
        MV.left_button.Clicked += OnContactUs;
        MV.right_button.Clicked += OnLeave;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        _errorCode = RecordOrClose<ErrorCode>(args);
        MV.errordecs_text.Text = DescriptionKey is { } key ? KTools.GetLanguageText(key) : "";
        MV.right_text.Text = KTools.GetLanguageText(MustQuit ? TextKeys.SaveErrorQuit : TextKeys.SaveErrorGoOn);
    }

    public override void UpdateLanguage()
    {
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.SaveErrorTitle);
        MV.left_text.Text = KTools.GetLanguageText(TextKeys.ContactUs);
    }

    private void OnContactUs() =>
        MZENLTVCtrl.SendEmailToUS(
            MZENLTVCtrl.SupportMail,
            $"(Please Don't Delete)DataError Commit. ErrorCode: {_errorCode?.error} .\n\nThanks for your help!"
        );

    private void OnLeave()
    {
        if (MustQuit)
            App.Exit();
        else
            K.UIModule().ClosePanel(this, direct: true);
    }

    /// <summary>The result of the check.</summary>
    /// <param name="isSaveWritable">
    /// Whether the save could be written just after the check; false lets the player play on, told that nothing will
    /// be kept, and true with a code of 20 to 29 means that only the backup failed. Null leaves it to the code.
    /// </param>
    public sealed record ErrorCode(int error, bool? isSaveWritable = null);
}
