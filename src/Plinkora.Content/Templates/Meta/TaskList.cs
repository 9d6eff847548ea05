/*
 * Builds the task screen and the row used for one task. The screen's list starts empty and stacks
 * what is added to it from the top, so rows need no positions of their own. TaskRow sets its
 * pieces at fixed places on a plate and stores the reward, text, progress bar and button in its
 * View.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Meta;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Meta;

public sealed class TaskScreen() : PanelTemplate<MTaskPanelView>("task_panel")
{
    /// <summary>
    /// Used for the band and for the list's top inset; the two must stay equal, or rows would start
    /// under the band or leave a gap.
    /// </summary>
    private const float BandHeight = 168;

    protected override Node Build() =>
        Screen(
            Backdrop(),
            ScrollList(Group().FromTop().Having(new VerticalStack { Spacing = Theme.Margin, Padding = 40 }))
                .Fill(0, BandHeight, 0, 0)
                .As(out View.scroll_scrollrect),
            TopBand(
                BandHeight,
                RoundButton("icon_back").TopLeft(Theme.EdgeButtonInset, Theme.EdgeButtonInset).As(out View.back_button),
                Title(480).Top(Theme.EdgeButtonInset).As(out View.title_text),
                QuietSentence(lines: 1, width: 672).Says(TextKeys.TasksHint).Top(124)
            )
        );
}

/// <summary>The reward, what is to be done and how far it has come, and the button.</summary>
public sealed class TaskRow() : ComponentTemplate<MTaskCompView>(MTaskComp.Template)
{
    /// <summary>
    /// The column's middle is at 160 + 152 = 312, so the text runs from 160 to 464. The reward ends
    /// at 136 and the button starts at 484, so widening this by more than 20 runs into the button.
    /// </summary>
    private const float TextWidth = 304;

    protected override Node Build() =>
        Plate(
            672,
            184,
            Well(
                    112,
                    136,
                    Icon(MSpriteAtlasKey.ICON_DIAMOND, 60).At(0, 22),
                    Number(104).At(0, -36).As(out View.num_text)
                )
                .Left(80),
            Column(
                    8,
                    Sentence(width: TextWidth).AlignLeft().As(out View.content_text),
                    ProgressBar(TextWidth, Theme.Gold).Tint(Theme.Well).As(out View.bar_slider),
                    QuietCaption(TextWidth).AlignLeft().As(out View.pro_text)
                )
                .Left(160 + TextWidth / 2),
            ToyButton(Theme.Green, 168, 88, SmallButtonLabel().As(out View.act_text)).Right(104).As(out View.act_button)
        );
}
