using Plinkora.Screens.Meta;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Meta;

public sealed class LoginGiftDialog() : PanelTemplate<MDailyPanelView>("daily_panel")
{
    protected override Node Build() =>
        Dialog(
            Header(Title().As(out View.title_text), CloseButton().As(out View.close_button)),
            QuietSentence().Says(TextKeys.LoginGiftHint),
            Group(Group().At(0, -12).As(out View.items_recttransform)).Size(Theme.CardInnerWidth, 360),
            VideoButton(ButtonLabel().As(out View.double_text)).As(out View.double_button),
            PrimaryButton(ButtonLabel().As(out View.collect_text)).As(out View.collect_button)
        );
}

/// <summary>A day's diamonds under its name. Everything stretches, because the last day is wider.</summary>
public sealed class LoginGiftDay() : ComponentTemplate<MDayCompView>(MDailyComp.Template)
{
    /// <summary>The days stand 25 apart side by side and 41 apart in rows; drawn this much inside, they are 32 and 48.</summary>
    private const float Inset = 3.5f;

    protected override Node Build() =>
        Group(
                Group(
                        Shape("kit_well", Theme.Orange, 1.25f).Fill(-4).As(out View.today_image),
                        Well(0, 0).Fill(),
                        Glow(120, Theme.Teal, 0.3f).At(0, 18),
                        Picture("icon_diamond").At(0, 18).As(out View.pic_image),
                        Number(112).At(0, -38).As(out View.num_text),
                        CollectedMark().As(out View.got_animation),
                        Caption(136).Top(-20).As(out View.day_text)
                    )
                    .Fill(Inset)
            )
            .Size(MDailyComp.CellSize.X, MDailyComp.CellSize.Y);
}
