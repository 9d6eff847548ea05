/*
 * Gives a copy ball its look: PaintAsCopy takes the skin's picture from another atlas and tints it
 * with the row's colour. DoDestroy calls Paint again with the ball atlas and white to undo this.
 */
namespace Plinkora.Playfield;

public partial class Ball
{
    private const string TemplatePrefix = "bundle_resources/assets/kmodels/balls/ball_";
    private const string TemplateSuffix = ".template";

    /// <summary>The name of a skin's sprite in the ball atlas, and of its texture.</summary>
    public static string PictureNameOf(BallRowData skin) =>
        skin.resPath.Replace(TemplatePrefix, "").Replace(TemplateSuffix, "");

    private void PaintAsCopy()
    {
        if (Color.TryParse(_rowData?.copyCol, out var picColor))
            Paint(EAtlasType.BgBox_Atlas, picColor);
        else
            Log.Error("this._rowData.copyPic 不合理！");
    }

    private void Paint(EAtlasType atlas, Color color)
    {
        if (spriteRenderer is not { } sprite || _rowData is null)
            return;
        // A picture missing from the atlas leaves the current sprite, though the tint still
        // applies.
        sprite.Sprite = K.Pool<KAtlasPool>().GetSprite(atlas, PictureNameOf(_rowData)) ?? sprite.Sprite;
        sprite.Color = color;
    }
}
