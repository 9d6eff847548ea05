/*
 * Lays out the revive card: a title, a countdown ring over a picture of the offer, a sentence, the
 * main button and a quiet link to cancel. Build puts the tree together once and each As call
 * stores a piece in a field of View, through which the texts, images and buttons are reached
 * later. Countdown, Offer and Extras fill one group of fixed height in the middle. The bursting
 * blocks in Offer run on their own looping clips and need nothing from View.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;

namespace Plinkora.Content.Templates.Level;

public sealed class ReviveDialog() : PanelTemplate<MRevivePanelView>("revive_panel")
{
    private const float RingSize = 208;
    /// <summary>
    /// Also feeds the "x3" label and the burst timing, so the picture and the text cannot disagree.
    /// </summary>
    private const int Rows = 3;
    private const int Columns = 7;

    protected override Node Build() =>
        Dialog(
            Title(Theme.CardInnerWidth).As(out View.title_text),
            Group(Countdown().At(0, 80), Offer(), Extras()).Size(Theme.CardInnerWidth, 368),
            Sentence().As(out View.content_text),
            PrimaryButton(
                    Picture(MSpriteAtlasKey.ReviveBadge).Playing(Motions.Breathe(1.2f)).As(out View.ad_image),
                    Heading(180).As(out View.continue_text),
                    Heading(32).Right(80).As(out View.add2_text),
                    Icon("icon_recall").Right(44).As(out View.download_image)
                )
                .As(out View.continue_button),
            LinkButton(Number(300).Tint(Theme.QuietText).As(out View.cancel_text)).As(out View.cancel_button)
        );

    /// <summary>The number comes only when the card has arrived, because the clock does not run before.</summary>
    private Node Countdown() =>
        Disc(
            RingSize,
            Theme.Band,
            Icon("kit_ring", RingSize).Tint(Theme.Well),
            Icon("kit_ring", RingSize)
                .Tint(Theme.Gold)
                .Set<Image>(ring => ring.Fill = ImageFill.Round)
                .As(out View.progress_image),
            Hero(160).Playing(Motions.PopIn(delay: Theme.PanelSeconds + 0.05f)).As(out View.num_text)
        );

    /// <summary>Shows what the revive does: three rows of blocks burst, over and over.</summary>
    private Node Offer() =>
        Well(
                Theme.CardInnerWidth,
                136,
                Icon(MSpriteAtlasKey.IMG_PROP_C, 88).Left(72),
                Column(4, [.. Enumerable.Range(0, Rows).Select(BurstingRow)]).At(8, 0),
                Title(88).Says("x" + KTools.NumberText(Rows)).Right(68).As(out View.revive_text)
            )
            .As(out View.revive_image);

    private static Node BurstingRow(int row) =>
        Row(4, [.. Enumerable.Range(0, Columns).Select(column => BurstingBlock(row, column))]);

    /// <summary>
    /// All the clips end on the same key at 2.4 seconds, so the blocks stay in step however often
    /// they loop; only the time of the hit differs.
    /// </summary>
    private static Node BurstingBlock(int row, int column)
    {
        // The highest row index goes first and row 0 last, each row sweeping along its columns.
        // Row 2, column 0 is hit at 1.1; row 0, column 6 at 1.1 + 0.32 + 0.18 = 1.6 and is gone at
        // 1.82. That must stay before the key at 2.1, so more rows or columns need later keys at
        // the end.
        var hit = 1.1f + 0.16f * (Rows - 1 - row) + 0.03f * column;
        var burst = new AnimationClip()
            .Scale("", (hit, 1), (hit + 0.08f, 1.3f), (hit + 0.22f, 0, Ease.InQuad), (2.1f, 0), (2.4f, 1, Ease.OutBack))
            .Looping();
        // Column plus row shifts the colours by one from row to row, which gives diagonal stripes,
        // and the remainder wraps the index round the palette.
        return Shape("kit_well", Theme.Festive[(column + row) % Theme.Festive.Length], 0.4f).Size(32).Playing(burst);
    }

    /// <summary>A booster on top of the revive, which the free offer hides.</summary>
    private Node Extras() =>
        Row(
                0,
                Heading(32).As(out View.add1_text),
                Icon(MSpriteAtlasKey.IMG_PROP_A, 88)
                    .With(Number().Says("x1").Bottom(-20).As(out View.prop_text))
                    .As(out View.prop_image)
            )
            .Right(72, 80);
}
