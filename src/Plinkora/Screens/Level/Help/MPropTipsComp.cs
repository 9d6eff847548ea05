/*
 * Fills one help row from a booster's record, with the text found by picdecr and the picture by
 * picname. The constructor and RefleshCompMessage both store a record and then redraw through
 * RefleshMessageSelf, so one row can show different boosters in turn.
 */
namespace Plinkora.Screens.Level;

/// <summary>One row of the booster help: a booster's picture and what it does.</summary>
public sealed class MPropTipsComp : KPoolUIComponent, IEndlessScrollComp<PropbtnRowData>
{
    public const string Template = "derc_prop_comp";

    private readonly MDercPropCompView MV;
    private PropbtnRowData _data;

    public MPropTipsComp(PropbtnRowData data, Node parent)
        : base(Template, parent)
    {
        MV = RequireView<MDercPropCompView>();
        _data = data;
        RefleshMessageSelf();
    }

    public void HideCompSelf() => MV.Node.Active = false;

    public void RefleshCompMessage(PropbtnRowData message)
    {
        // HideCompSelf may have switched the node off since the row was last filled.
        MV.Node.Active = true;
        _data = message;
        RefleshMessageSelf();
    }

    public void RefleshMessageSelf()
    {
        MV.decr_text.Text = KTools.GetLanguageText(_data.picdecr);
        MV.icon_image.Sprite = GameSprites.Get(_data.picname);
    }

    public override void DoDestroy()
    {
        // Undoes HideCompSelf, so that the node is not handed to the base class inactive.
        MV.Node.Active = true;
        base.DoDestroy();
    }
}
