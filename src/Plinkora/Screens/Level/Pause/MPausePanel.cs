/*
 * Holds play frozen while the pause screen is up and carries out the choice made on it. Open
 * begins the freeze and Closed ends it, so play stays frozen through a closing animation as well.
 * Continue and the back key only close the panel, restart acts once it has closed, and home closes
 * it directly and then leaves the level.
 */
using Plinkora.Playfield;

namespace Plinkora.Screens.Level;

/// <summary>Freezes play, and offers to go on, start again, go home or switch the sound.</summary>
public sealed class MPausePanel() : MPanel("pause_panel", MPanelType.Middle)
{
    private readonly PlayFreeze _freeze = new(keepsSlowMotion: true);
    private MPausePanelView MV = null!;
    private Sprite? _sound_on;
    private Sprite? _sound_off;
    private Image _sound = null!;

    /// <summary>
    /// Read from the audio module each time, so the panel keeps no flag of its own that could
    /// drift.
    /// </summary>
    private static bool IsSoundOn => K.AudioModule().effect_volume > 0;

    public override void DoStart()
    {
        base.DoStart();
        MV = RequireView<MPausePanelView>();
        _sound_on = GameSprites.Get(MSpriteAtlasKey.SoundOnButton);
        _sound_off = GameSprites.Get(MSpriteAtlasKey.SoundOffButton);
        _sound = MV.sound_button.Node.Require<Image>();
        MV.continue_button.Clicked += OnContinue;
        MV.restart_button.Clicked += OnRestart;
        MV.sound_button.Clicked += OnSound;
        MV.home_button.Clicked += OnBackHome;
    }

    public override void Open(bool direct, object[] args)
    {
        base.Open(direct, args);
        ShowSoundState();
        _freeze.Begin();
    }

    public override void Closed()
    {
        _freeze.End();
        base.Closed();
    }

    public override void DoDestroy()
    {
        // Covers a panel destroyed while still open, which would otherwise leave play frozen.
        // After a normal close this is a second End on the same freeze.
        _freeze.End();
        // Without a view there are no buttons to clear, and MV may never have been set.
        if (GetView<MPausePanelView>() is not null)
        {
            foreach (var button in (Button[])[MV.continue_button, MV.restart_button, MV.sound_button, MV.home_button])
                button.ClearListeners();
        }
        base.DoDestroy();
    }

    public override void UpdateLanguage() => MV.pause_text.Text = KTools.GetLanguageText(TextKeys.Paused);

    public override void OnPressBack()
    {
        base.OnPressBack();
        OnContinue();
    }

    private void OnContinue()
    {
        MGAEvent.DSPause("Continue");
        Feedback.Click();
        K.UIModule().ClosePanel(this);
    }

    private void OnRestart()
    {
        MGAEvent.DSPause("Restart");
        MGAEvent.DSStart("Pause");
        Feedback.Click();
        // The restart waits in the close callback, and the scene is looked up then, not at the
        // press.
        K.UIModule().ClosePanel(this, direct: false, _ => GamingScene.Current?.RestartFrom(LevelOrigin.Pause));
    }

    private void OnBackHome()
    {
        MGAEvent.DSPause("Quik");
        Feedback.Click();
        K.UIModule().ClosePanel(this, direct: true);
        // The step back comes before leaving, while the scene is still the one in play.
        GamingScene.Current?.Back2LastStep();
        GamingScene.Current?.BackToStagePanel();
    }

    private void OnSound()
    {
        MGAEvent.DSPause("Sound");
        Feedback.Click();
        // Writes exactly 0 or 1, whatever the level was before; the picture does not follow by
        // itself, so it is refreshed next.
        K.AudioModule().effect_volume = IsSoundOn ? 0 : 1;
        ShowSoundState();
    }

    private void ShowSoundState() => _sound.Sprite = IsSoundOn ? _sound_on : _sound_off;
}
