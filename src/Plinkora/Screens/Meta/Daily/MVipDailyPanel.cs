/*
 * Shows a notice of the daily bonus and pays nothing itself. DoStart gets the view and wires the
 * close button, which is the only control, and UpdateLanguage fills in the texts.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The widgets of the daily bonus.</summary>
public sealed class MVipokPanelView : KUIView
{
    public Label item1_text = null!;
    public Label item2_text = null!;
    public Label item3_text = null!;
    public Button close_button = null!;
    public Label close_text = null!;
    public Label title_text = null!;
    public Label content_text = null!;
}

/// <summary>Lists the daily bonus, which the launch has granted already.</summary>
public sealed class MVipDailyPanel() : MPanel("vipok_panel", MPanelType.Middle)
{
    private MVipokPanelView MV = null!;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MVipokPanelView>();
        MV.close_button.Clicked += OnClickClose;
    }

    /// <summary>
    /// The amounts are literals, so they have to be edited here by hand if the bonus changes; only
    /// the title, the message and the button's label come from the language table.
    /// </summary>
    public override void UpdateLanguage()
    {
        base.UpdateLanguage();
        // Fixed texts, whatever the grant.
        MV.item1_text.Text = "x 200";
        MV.item2_text.Text = MV.item3_text.Text = "x 1";
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.DailyBonusTitle);
        MV.content_text.Text = KTools.GetLanguageText(TextKeys.DailyBonusMessage);
        MV.close_text.Text = KTools.GetLanguageText(TextKeys.DailyBonusClose);
    }

    private void OnClickClose() => K.UIModule().ClosePanel(this);
}
