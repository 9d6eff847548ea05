/*
 * Lays out the booster help dialog and, as a template of its own, one row of its list. The
 * dialog's list starts empty, and both templates take their measures from MPropTipsPanel.RowSize,
 * so a change there resizes rows and list together.
 */
using Plinkora.Screens.Common;
using Plinkora.Screens.Level;

namespace Plinkora.Content.Templates.Level;

/// <summary>A card just tall enough for the rows of all six boosters.</summary>
public sealed class BoosterHelp() : PanelTemplate<MPropTipsPanelView>("propTips_panel")
{
    /// <summary>
    /// Only sets the list's height. With more rows than this the list has to scroll; with fewer it
    /// leaves a gap.
    /// </summary>
    private const int Rows = 6;

    protected override Node Build()
    {
        // Padding counts once per row, above and below it.
        var (row, padding) = (MPropTipsPanel.RowSize, MPropTipsPanel.RowPadding);
        return Dialog(
            Header(Title().As(out View.title_text), CloseButton().As(out View.close_button)),
            ScrollList(Group().FromTop())
                .Size(row.X, Rows * (row.Y + padding.Top + padding.Bottom))
                .As(out View.scorll_scrollrect)
        );
    }
}

public sealed class BoosterHelpRow() : ComponentTemplate<MDercPropCompView>(MPropTipsComp.Template)
{
    protected override Node Build() =>
        Plate(
                MPropTipsPanel.RowSize.X,
                MPropTipsPanel.RowSize.Y,
                Picture(MSpriteAtlasKey.BTN_PROP_A).Left(60).As(out View.icon_image),
                Sentence().AlignLeft().Fill(124, 8, 16, 8).As(out View.decr_text)
            )
            .Tint(Theme.Band)
            .InList();
}
