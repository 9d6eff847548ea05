using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Meta;

public sealed class SettingsDialog() : PanelTemplate<MSetPanelView>("setting_panel")
{
    protected override Node Build() =>
        Dialog(
            Header(Title().As(out View.title_text), CloseButton().As(out View.close_button)),
            Gap(0),
            Well(
                Theme.CardInnerWidth,
                128,
                Icon(MSpriteAtlasKey.SoundOn, 80).Left(64).As(out View.sicon_image),
                Heading(200).AlignLeft().Left(228).Says(TextKeys.Sound),
                Picture(MSpriteAtlasKey.SwitchOn)
                    .Height(Theme.TouchSize)
                    .With(SmallNumber(84).As(out View.sound_text))
                    .Right(108)
                    .Pressable()
                    .As(out View.sound_button)
            ),
            WideButton(Theme.Raised, "icon_mail", ButtonLabel().As(out View.email_text)).As(out View.email_button),
            WideButton(Theme.Green, "icon_star", ButtonLabel().As(out View.rate_text)).As(out View.rate_button)
        );

    private static Node WideButton(Color color, string icon, Node label) =>
        ToyButton(color, ButtonWidth, ButtonHeight, Icon(icon, 48).Left(48), label.Fill(80, 8, 80, 8));
}
