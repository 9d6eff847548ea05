namespace Plinkora.Services;

/// <summary>The widgets of the question before a video.</summary>
public sealed class MVideoPopPanelView : KUIView
{
    public Label title_text = null!;
    public Label content_text = null!;
    public Button center_button = null!;
    public Label center_text = null!;
    public Button cancel_button = null!;
    public Label cancel_text = null!;
}

/// <summary>Asks whether the player wants to watch a video, and tells the answer once it has closed.</summary>
public sealed class MVideoPopPanel() : MPanel("videopop_panel", MPanelType.Middle, fixDepth: 40)
{
    private static readonly Slot<Action<bool>?> Listeners = new();

    private MVideoPopPanelView MV = null!;

    /// <summary>Hears true when the player wants the video.</summary>
    public static ref Action<bool>? OnPlayChoose => ref Listeners.Value;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MVideoPopPanelView>();
        MV.cancel_button.Clicked += OnClose;
        MV.center_button.Clicked += OnOK;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        MV.content_text.Text = RecordOrClose<OpenArgs>(args)?.content ?? "";
        MV.center_button.Node.LocalScale = MV.cancel_button.Node.LocalScale = Vector2.One;
    }

    public override void UpdateLanguage()
    {
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.VideoPromptTitle);
        MV.center_text.Text = "OK";
        MV.cancel_text.Text = "NO,THANKS";
    }

    private void OnOK() => CloseWith(true);

    private void OnClose() => CloseWith(false);

    private void CloseWith(bool answer)
    {
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: false, _ => OnPlayChoose?.Invoke(answer));
    }

    /// <summary>The question to put.</summary>
    public sealed record OpenArgs(string content);
}
