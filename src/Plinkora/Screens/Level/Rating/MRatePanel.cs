/*
 * Fills one set of buttons in four ways, so a layout is a choice of captions and handlers and not
 * a separate screen. Open stores the prompt's arguments and hands the type to AdaptStyle, whose
 * style methods call Arrange, and Arrange passes each button to Offer. The handlers report the
 * step and then close the panel; the store page or the mail is opened from the close callback.
 * Reports read the stored arguments, so these must be set first.
 */
namespace Plinkora.Screens.Level;

/// <summary>Asks for a rating, in one of four layouts. It leads to the store page or to a mail.</summary>
public sealed class MRatePanel() : MPanel("rate_panel", MPanelType.Middle)
{
    private MRatePanelView MV = null!;
    /// <summary>
    /// Stands until an opening brings its own arguments, so that the reports and the choice of
    /// layout have values to read.
    /// </summary>
    private RatePanelArgs _args = new(type: 1, popCount: 1);

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MRatePanelView>();
        MV.close_button.Clicked += OnClose;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        // Matches only an array of exactly one RatePanelArgs; with anything else the values of the
        // previous opening stay in force.
        if (args is [RatePanelArgs prompt])
            _args = prompt;
        Report("open");
        AdaptStyle(_args.type);
    }

    public override void DoDestroy()
    {
        // Without a view there are no buttons to clear, so a panel destroyed that early skips this
        // step.
        if (GetView<MRatePanelView>() is not null)
        {
            foreach (var button in (Button[])[MV.close_button, MV.left_button, MV.right_button, MV.center_button])
                button.ClearListeners();
        }
        base.DoDestroy();
    }

    public override void UpdateLanguage()
    {
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.RateTitle);
        MV.content_text.Text = KTools.GetLanguageText(TextKeys.RateRequest);
    }

    private static void Offer(Button button, Label label, Choice? choice)
    {
        button.Node.Active = choice is not null;
        if (choice is null)
            return;
        // The panel can open again with another layout; without this the button would keep its
        // earlier handler and one click would run both.
        button.ClearListeners();
        button.Clicked += choice.Handler;
        label.Text = KTools.GetLanguageText(choice.TextKey);
    }

    private void AdaptStyle(int type)
    {
        // A type outside 2 to 4, such as 0 or 7, falls back to the first layout.
        Action style = type switch
        {
            2 => Style2,
            3 => Style3,
            4 => Style4,
            _ => Style1,
        };
        style();
    }

    private void Style1() =>
        Arrange(canClose: true, left: new(OnSendEmal, TextKeys.ContactUs), right: new(OnRate, TextKeys.RateNow));

    /// <summary>
    /// With the close button hidden, the left button takes over OnClose, so the player can still
    /// leave without rating.
    /// </summary>
    private void Style2() =>
        Arrange(canClose: false, left: new(OnClose, TextKeys.RateLater), right: new(OnRate, TextKeys.RateGladly));

    private void Style3() => Arrange(canClose: true, center: new(OnRate, TextKeys.RateGladly));

    private void Style4() => Arrange(canClose: true, center: new(OnRate, TextKeys.RateNow));

    private void Arrange(bool canClose, Choice? left = null, Choice? right = null, Choice? center = null)
    {
        MV.close_button.Node.Active = canClose;
        Offer(MV.left_button, MV.left_text, left);
        Offer(MV.right_button, MV.right_text, right);
        Offer(MV.center_button, MV.center_text, center);
    }

    private void OnRate()
    {
        Feedback.Click();
        MM.Archive().IsRate = true;
        Report("rate");
        MOstrel.Instance?.isGamePopSelf = true;
        K.UIModule().ClosePanel(this, direct: false, _ => MZENLTVCtrl.OpenAppStoreURL());
    }

    private void OnSendEmal()
    {
        Report("email");
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: false, _ => MZENLTVCtrl.SendEmailToUS(MZENLTVCtrl.SupportMail));
    }

    private void OnClose()
    {
        Report("close");
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: true);
    }

    private void Report(string step) => MGAEvent.DSPopRate(_args.type, _args.popCount, step);

    /// <summary>The layout, 1 to 4, and which prompt this is.</summary>
    public sealed record RatePanelArgs(int type, int popCount);

    private sealed record Choice(Action Handler, int TextKey);
}
