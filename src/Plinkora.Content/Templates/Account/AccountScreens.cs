/*
 * Lays out two panels that sum up a save in lines for diamonds, levels, stars and skins.
 * PlayerScreen gives one value per line, while ContrastScreen sets a cloud value beside a local
 * one and offers a button for each side. Each Build composes nodes from shared helpers, and As
 * puts a widget into a field of View, which the base class then attaches to the root. No text is
 * set here; the labels are only bound.
 */
using Plinkora.Screens.Account;
using Plinkora.Screens.Common;

namespace Plinkora.Content.Templates.Account;

/// <summary>The signs of the four things by which a save is summed up.</summary>
internal static class ProgressIcons
{
    private const float Side = 48;

    public static Node Diamonds => Icon(MSpriteAtlasKey.ICON_DIAMOND, Side);

    public static Node Levels => Icon("icon_levels", Side).Tint(Theme.Green);

    public static Node Stars => Icon("icon_star", Side).Tint(Theme.Gold);

    public static Node Skins => Icon("icon_ball", Side).Tint(Theme.Purple);
}

public sealed class PlayerScreen() : PanelTemplate<MPlayerPanelView>("player_panel")
{
    /// <summary>
    /// In the msg fields the first digit counts the lines and the second is 0 for the words and 1
    /// for the value, so msg31_text is the value beside the star.
    /// </summary>
    protected override Node Build() =>
        Screen(
            Backdrop(),
            TopBand(
                120,
                RoundButton("icon_back").Left(Theme.EdgeButtonInset).As(out View.back_button),
                Title().As(out View.title_text)
            ),
            Column(
                    16,
                    Group(
                            Glow(420, Theme.Teal, 0.25f),
                            Disc(184, Theme.Band, Picture(MSpriteAtlasKey.GuestAvatar).As(out View.player_image))
                        )
                        .Size(184),
                    Title(Theme.CardWidth).As(out View.player_text),
                    Gap(8),
                    Line(ProgressIcons.Diamonds, Words().As(out View.msg10_text), Value().As(out View.msg11_text)),
                    Line(ProgressIcons.Levels, Words().As(out View.msg20_text), Value().As(out View.msg21_text)),
                    Line(ProgressIcons.Stars, Words().As(out View.msg30_text), Value().As(out View.msg31_text)),
                    Line(ProgressIcons.Skins, Words().As(out View.msg40_text), Value().As(out View.msg41_text)),
                    Gap(8),
                    QuietSentence(lines: 2, width: Theme.CardWidth).As(out View.logintip_text),
                    Gap(0),
                    PrimaryButton(ButtonLabel().As(out View.login_text)).As(out View.login_button)
                )
                .At(0, -48)
        );

    private static Node Words() => Sentence(lines: 1, width: 240).AlignLeft();

    private static Node Value() => Heading(220).AlignRight();

    /// <summary>
    /// The icon and the name are placed from the left edge and the value from the right, so the
    /// values line up whatever the name's length.
    /// </summary>
    private static Node Line(Node icon, Node name, Node value) =>
        Plate(Theme.CardWidth, 96, icon.Left(56), name.Left(224), value.Right(142));
}

public sealed class ContrastScreen() : PanelTemplate<MContrastPanelView>("contrast_panel")
{
    /// <summary>
    /// Shared by the headings, the lines and the button row, which keeps their edges in line.
    /// </summary>
    private const float TableWidth = 672;
    /// <summary>
    /// Used for the captions, the value pills and the offsets in Server and Local, so a change
    /// moves all of them together.
    /// </summary>
    private const float ColumnWidth = 184;

    /// <summary>
    /// Headings and values go through Server and Local alike, so each heading stands over its
    /// column. Teal marks the cloud and orange the device, down to the buttons, where left_button
    /// is the cloud side and right_button the local one.
    /// </summary>
    protected override Node Build() =>
        Screen(
            Backdrop(),
            TopBand(120, Title().As(out View.title_text)),
            Column(
                    16,
                    Sentence(lines: 4, width: Theme.CardWidth).As(out View.content_text),
                    Gap(8),
                    Group(
                            QuietCaption(208).AlignLeft().Left(128, -48).As(out View.sorts_text),
                            Server(Head(Theme.Teal, "icon_cloud", Caption(ColumnWidth).As(out View.cloud_text))),
                            Local(Head(Theme.Orange, "icon_device", Caption(ColumnWidth).As(out View.local_text)))
                        )
                        .Size(TableWidth, 136),
                    Line(
                        ProgressIcons.Levels,
                        out View.levelname_text,
                        out View.levelcloud_text,
                        out View.levellocal_text
                    ),
                    Line(
                        ProgressIcons.Stars,
                        out View.starname_text,
                        out View.starclound_text,
                        out View.starlocal_text
                    ),
                    Line(ProgressIcons.Diamonds, out View.gemname_text, out View.gemcloud_text, out View.gemlocal_text),
                    Line(
                        ProgressIcons.Skins,
                        out View.skinname_text,
                        out View.skinclound_text,
                        out View.skinlocal_text
                    ),
                    Gap(24),
                    Row(
                        16,
                        Choice(Theme.Teal, "icon_cloud", ButtonLabel().As(out View.left_text)).As(out View.left_button),
                        Choice(Theme.Orange, "icon_device", ButtonLabel().As(out View.right_text))
                            .As(out View.right_button)
                    )
                )
                .At(0, -40)
        );

    /// <summary>
    /// 1.5 × 184 + 28 = 304 here against 0.5 × 184 + 16 = 108 in Local: the columns are 196 apart,
    /// which leaves 12 between them.
    /// </summary>
    private static Node Server(Node piece) => piece.Right(1.5f * ColumnWidth + 28);

    private static Node Local(Node piece) => piece.Right(0.5f * ColumnWidth + 16);

    private static Node Head(Color color, string icon, Node caption) =>
        Column(8, Disc(88, color, Icon(icon, 52)), caption);

    /// <summary>
    /// All three labels have one type, so swapping two out arguments would still compile but show a
    /// value under the wrong heading.
    /// </summary>
    private static Node Line(Node icon, out Label name, out Label server, out Label local) =>
        Plate(
            TableWidth,
            96,
            icon.Left(48),
            Sentence(lines: 1, width: 176).AlignLeft().Left(176).As(out name),
            Server(Amount(Theme.Teal, out server)),
            Local(Amount(Theme.Orange, out local))
        );

    private static Node Amount(Color color, out Label value) =>
        Pill(ColumnWidth, 64, Heading(ColumnWidth - 24).Tint(color).As(out value));

    /// <summary>
    /// Two buttons of (672 - 16) / 2 = 328 and the row's gap of 16 fill the table's width, so the
    /// 16 here must match the one given to Row.
    /// </summary>
    private static Node Choice(Color color, string icon, Node label) =>
        ToyButton(color, (TableWidth - 16) / 2, 120, Icon(icon, 48).Left(48), Group(label).Fill(64, 0, 0, 0));
}
