using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Meta;

public sealed class SettingsDialog() : PanelTemplate<MSetPanelView>("setting_panel")
{
    /// <summary>
    /// The switch's caption, which code sets 35 units aside from its middle, away from the knob: as wide as the
    /// track leaves it there with 16 units to the switch's round end, so that a long word shrinks before it comes
    /// nearer.
    /// </summary>
    private const float SwitchCaptionWidth = 90;

    protected override Node Build() =>
        Dialog(
            Header(Title().As(out View.title_text), CloseButton().As(out View.close_button)),
            Gap(0),
            Well(
                Theme.CardInnerWidth,
                128,
                Icon(MSpriteAtlasKey.SoundOn, 80).Left(64).As(out View.sicon_image),
                Heading(176).AlignLeft().Left(216).Says(TextKeys.Sound),
                Picture(MSpriteAtlasKey.SwitchOn)
                    .Height(Theme.TouchSize)
                    .With(SmallNumber(SwitchCaptionWidth).As(out View.sound_text))
                    .Right(120)
                    .Pressable()
                    .As(out View.sound_button)
            ),
            WideButton(Theme.Raised, "icon_mail", ButtonLabel().As(out View.email_text)).As(out View.email_button),
            WideButton(Theme.Green, "icon_star", ButtonLabel().As(out View.rate_text)).As(out View.rate_button)
        );

    private static Node WideButton(Color color, string icon, Node label) =>
        ToyButton(color, ButtonWidth, ButtonHeight, Icon(icon, 48).Left(48), label.Fill(80, 8, 80, 8));
}
