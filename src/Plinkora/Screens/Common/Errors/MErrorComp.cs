/*
 * Builds the card that MErrorTipPanel.MakeCard returns for a notice, filling its picture and text
 * once, in the constructor.
 */
namespace Plinkora.Screens.Common;

/// <summary>The widgets of a notice's card.</summary>
public sealed class MErrorCompView : KUIView
{
    public LayoutRect size_recttransform = null!;
    public Image erroricon_image = null!;
    public Label errordecs_text = null!;
}

/// <summary>The card of one notice.</summary>
public sealed class MErrorComp : KPoolUIComponent
{
    /// <summary>
    /// Also passed by MErrorTipPanel to its CardQueuePanel base, so both use the same template
    /// name.
    /// </summary>
    public const string Template = "error_comp";

    public MErrorComp(MErrorTipsArgs card, Node? parent)
        : base(Template, parent)
    {
        var view = RequireView<MErrorCompView>();
        view.erroricon_image.Sprite = card.sprite;
        view.errordecs_text.Text = card.desc;
    }
}
