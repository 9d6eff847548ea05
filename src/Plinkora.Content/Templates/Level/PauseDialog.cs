/*
 * Lays out the pause dialog: a title, a row of three captioned buttons and the button that
 * resumes. The buttons are bound to the View in Build, before Captioned wraps them, so the View
 * holds the button and not its column.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Level;

public sealed class PauseDialog() : PanelTemplate<MPausePanelView>("pause_panel")
{
    /// <summary>
    /// Shared by the round knobs and the sound icon, which is no RoundButton, so that all three
    /// captions stand level.
    /// </summary>
    private const float KnobSize = 96;

    protected override Node Build() =>
        Dialog(
            Title(Theme.CardInnerWidth).As(out View.pause_text),
            Gap(0),
            Row(
                8,
                Captioned(Knob("icon_home").As(out View.home_button), TextKeys.PauseHome),
                Captioned(Knob("icon_replay").As(out View.restart_button), TextKeys.PauseRestart),
                Captioned(
                    Icon(MSpriteAtlasKey.SoundOnButton, KnobSize).Pressable().As(out View.sound_button),
                    TextKeys.PauseSound
                )
            ),
            Gap(0),
            PrimaryButton(ButtonLabel().Says(TextKeys.Resume)).As(out View.continue_button)
        );

    private static Node Knob(string icon) => RoundButton(icon, KnobSize).Tint(Theme.Raised);

    private static Node Captioned(Node button, int textKey) => Column(8, button, QuietCaption(168).Says(textKey));
}
