/*
 * Names the diamond pictures that MDailyComp.GetDiamondPic chooses from 100 and from 150 diamonds.
 */
namespace Plinkora.Screens.Common;

public static partial class MSpriteAtlasKey
{
    public const string TwoDiamonds = "img_diamond_2";
    public const string SixDiamonds = "img_diamond_6";
}
