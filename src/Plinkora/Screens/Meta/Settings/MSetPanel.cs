/*
 * Runs the settings dialog. The effect volume is the only record of whether sound is on, and
 * AdaptSoundUI draws the switch from it at each Open and after each toggle. The mail, store and
 * close buttons share CloseThen, which closes the dialog and passes on what is to follow. The
 * captions and sprites that AdaptSoundUI chooses between are fetched beforehand, by UpdateLanguage
 * and DoStart.
 */
namespace Plinkora.Screens.Meta;

/// <summary>The widgets of the settings dialog.</summary>
public sealed class MSetPanelView : KUIView
{
    public Label title_text = null!;
    public Button close_button = null!;
    public Image sicon_image = null!;
    public Button sound_button = null!;
    public Label sound_text = null!;
    public Button email_button = null!;
    public Label email_text = null!;
    public Button rate_button = null!;
    public Label rate_text = null!;
}

/// <summary>The settings: the sound switch, a mail to support, and the game's store page.</summary>
public sealed class MSetPanel() : MPanel("setting_panel", MPanelType.Middle)
{
    /// <summary>How far the switch's caption stands from its middle, clear of the knob.</summary>
    private const float CaptionShift = 35;

    private MSetPanelView MV = null!;
    private Image _soundImage = null!;
    private Sprite? _soundIConOn;
    private Sprite? _soundIconOff;
    private Sprite? _soundBtnOn;
    private Sprite? _soundBtnOff;
    private string _sOn = "";
    private string _sOff = "";

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MSetPanelView>();
        _soundIConOn = GameSprites.Get(MSpriteAtlasKey.SoundOn);
        _soundIconOff = GameSprites.Get(MSpriteAtlasKey.SoundOff);
        _soundBtnOn = GameSprites.Get(MSpriteAtlasKey.SwitchOn);
        _soundBtnOff = GameSprites.Get(MSpriteAtlasKey.SwitchOff);
        // The switch is the button's own image; its sprite is swapped, while sicon_image shows the
        // state a second time.
        _soundImage = MV.sound_button.Image!;
        MV.close_button.Clicked += OnCloseSelf;
        MV.email_button.Clicked += OnEmail;
        MV.rate_button.Clicked += OnRate;
        MV.sound_button.Clicked += OnSound;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        // Read from the audio module at each Open, so a volume changed elsewhere in the meantime
        // is shown correctly.
        AdaptSoundUI(K.AudioModule().effect_volume);
    }

    public override void UpdateLanguage()
    {
        MV.title_text.Text = KTools.GetLanguageText(TextKeys.SettingsTitle);
        MV.email_text.Text = KTools.GetLanguageText(TextKeys.ContactUs);
        MV.rate_text.Text = KTools.GetLanguageText(TextKeys.RateUs);
        // Only stored here, because which of the two applies depends on the volume; AdaptSoundUI
        // puts one on the label.
        _sOn = KTools.GetLanguageText(TextKeys.SwitchOn);
        _sOff = KTools.GetLanguageText(TextKeys.SwitchOff);
    }

    private void AdaptSoundUI(float volume)
    {
        // Any volume above zero counts as on: 0.4 shows the "on" sprites with the caption at x =
        // 35, and 0 shows the "off" sprites with it at x = -35.
        var isOn = volume > 0;
        _soundImage.Sprite = isOn ? _soundBtnOn : _soundBtnOff;
        MV.sicon_image.Sprite = isOn ? _soundIConOn : _soundIconOff;
        MV.sound_text.Layout.AnchoredPosition = new Vector2(isOn ? CaptionShift : -CaptionShift, 0);
        MV.sound_text.Text = isOn ? _sOn : _sOff;
    }

    private void OnSound()
    {
        var audio = K.AudioModule();
        // The switch knows only silent and full, so a volume of 0.4 goes to 0 on the first tap and
        // to 1 on the second.
        audio.effect_volume = audio.effect_volume > 0 ? 0 : 1;
        AdaptSoundUI(audio.effect_volume);
    }

    private void OnEmail() => CloseThen(static _ => MZENLTVCtrl.SendEmailToUS(MZENLTVCtrl.SupportMail));

    private void OnRate() => CloseThen(static _ => MZENLTVCtrl.OpenAppStoreURL());

    private void OnCloseSelf() => CloseThen(null);

    /// <summary>
    /// The follow-up is handed to ClosePanel as its callback instead of being run here; null means
    /// that nothing follows the closing.
    /// </summary>
    private void CloseThen(Action<KPanel>? whenClosed)
    {
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: false, whenClosed);
    }
}
