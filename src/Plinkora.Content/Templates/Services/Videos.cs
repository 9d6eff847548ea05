/*
 * Builds the two places that offer a video: a dialog of its own and a card for the shop. Both only
 * lay out nodes and store them in the View's fields, through which the texts are set and the
 * buttons answered at run time.
 */
using Plinkora.Services;
using Plinkora.Tables;

namespace Plinkora.Content.Templates.Services;

public sealed class VideoPrompt() : PanelTemplate<MVideoPopPanelView>("videopop_panel")
{
    /// <summary>
    /// The labels get no text here, since each is stored in a field of the View for it to fill.
    /// </summary>
    protected override Node Build() =>
        Dialog(
            Title(Theme.CardInnerWidth).As(out View.title_text),
            Emblem(Disc(128, Theme.Purple, Icon("icon_video", 76))),
            Message().As(out View.content_text),
            VideoButton(ButtonLabel().As(out View.center_text)).As(out View.center_button),
            LinkButton(Number(300).Tint(Theme.QuietText).As(out View.cancel_text)).As(out View.cancel_button)
        );
}

/// <summary>Hangs by its centre from the top of the shop's list, which it has to itself.</summary>
public sealed class ShopVideoCell() : ComponentTemplate<MVideoAdCompView>(MVideoComponent.Template)
{
    /// <summary>
    /// Clipping is needed because the rays are 560 across and the well is only 360 high. Just the
    /// caption for the videos left has a fixed text; the count beside it, the reward and both
    /// button labels belong to the View.
    /// </summary>
    protected override Node Build() =>
        Card(
                Well(Theme.CardInnerWidth, 360, Rays(560), Picture("img_reward").Size(270, 240), Sparkles(360, 240))
                    .Clipping(),
                Row(8, Icon("icon_diamond", 72), Hero(112).As(out View.content_text)),
                VideoButton(ButtonLabel().As(out View.video_text), ButtonLabel().As(out View.adtime_text))
                    .As(out View.watch_button),
                Pill(
                    300,
                    52,
                    QuietCaption(200).AlignLeft().Left(128).Says(TextKeys.FreeVideosLeft),
                    Number(56).Right(44).As(out View.videocount_text)
                )
            )
            .Top(0);
}
