/*
 * Copies one reward record into the widgets of a card as it is constructed, so a card shows the
 * same reward for as long as it is in use.
 */
namespace Plinkora.Screens.Common;

/// <summary>The widgets of a reward's card.</summary>
public sealed class MStaffCompView : KUIView
{
    public Image stafficon_image = null!;
    public Label staffderc_text = null!;
    public Label stafflong_text = null!;
}

/// <summary>The card of one reward.</summary>
public sealed class MStaffComp : KPoolUIComponent
{
    public const string Template = "staff_comp";

    public MStaffComp(MStaffArgs args, Node? parent)
        : base(Template, parent)
    {
        var view = RequireView<MStaffCompView>();
        view.stafficon_image.Sprite = args.sprite;
        view.stafficon_image.Layout.Size = args.size;
        view.staffderc_text.Text = args.desc;
        // A missing long description is written as empty text, so that whatever the label held
        // before does not stay.
        view.stafflong_text.Text = args.longdesc ?? "";
    }
}
