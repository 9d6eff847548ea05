/*
 * Draws the fixed part of a free gift's cell: picture, amount, background, scale and the arrow to
 * the next gift. The constructor calls these methods once, with the gift as it will be paid, so a
 * replaced skin already shows as diamonds.
 */
namespace Plinkora.Screens.Meta;

// What the cell shows of its gift, and its place on the path, which spirals inward to the largest gift.
public sealed partial class MFreeGiftDayComp
{
    /// <summary>
    /// Indices start at 0, so this is the ninth gift.
    /// </summary>
    private const int LastGift = 8;

    private void SetImageAndSize(int itemID)
    {
        // A skin without a row in the ball table falls through to the later arms, and a kind that
        // none of them knows gets no picture.
        MV.core_image.Sprite = itemID switch
        {
            TypeDiamond => GameSprites.Get(MSpriteAtlasKey.ICON_DIAMOND),
            TypeBall when K.SheetData<BallSheetData>().GetRowData(_ballkey) is { } skin => GameSprites.Skin(skin),
            _ when IsBooster(itemID) => MStaffArgs.GetPropStaffArgs(itemID).sprite,
            _ => null,
        };
        MV.core_image.Layout.SizeDelta = itemID == TypeDiamond ? new Vector2(40.6f, 44.8f) : new Vector2(52);
    }

    private void SetCoreText(int itemID, int count) =>
        MV.core_text.Text = itemID == TypeBall ? "BALL" : "X" + KTools.NumberText(count);

    private void SetBgImage(int itemID)
    {
        var isDiamonds = itemID == TypeDiamond;
        MV.bg_image.Sprite = GameSprites.Get(
            isDiamonds ? MSpriteAtlasKey.IMG_FREEGIFT_A : MSpriteAtlasKey.IMG_FREEGIFT_B
        );
        MV.core_image.Layout.AnchoredPosition = new Vector2(0, isDiamonds ? 0 : 10);
    }

    /// <summary>
    /// The last gift is drawn at 1.4 times the size, so its button and progress move down from 82
    /// to 108. Both share one spot because only one of them shows at a time.
    /// </summary>
    private void SetScale(int index)
    {
        var (scale, drop) = index == LastGift ? (1.4f, 108) : (1, 82);
        MV.bg_image.Node.LocalScale = new Vector2(scale);
        MV.got_button.Layout.AnchoredPosition = ProgressGroup.AnchoredPosition = new Vector2(0, -drop);
    }

    /// <summary>
    /// The arrows run right from 0 and 1, down from 2 and 3, left from 4 and 5, up from 6 and right
    /// from 7 into the middle. The places themselves come from the table, so its rows must follow
    /// the same path.
    /// </summary>
    private void SetArrowImageDirection()
    {
        var arrow = MV.arrow_image;
        arrow.Node.Active = _index < LastGift;
        (arrow.Layout.AnchoredPosition, arrow.Node.LocalRotation) = _index switch
        {
            2 or 3 => (new Vector2(0, -136), -90),
            4 or 5 => (new Vector2(-96, 0), -180),
            6 => (new Vector2(0, 96), 90),
            _ => (new Vector2(96, 0), 0),
        };
    }
}
