/*
 * Describes a granted item by picture, picture size and caption, with factory methods that fill
 * these in for diamonds and boosters.
 */
namespace Plinkora.Screens.Common;

/// <summary>One granted item as the reward pop-up shows it.</summary>
public sealed record MStaffArgs(Sprite? sprite, Vector2 size, string desc, string? longdesc = null)
{
    public MStaffArgs(Sprite? sprite, float width, float height, string desc)
        : this(sprite, new Vector2(width, height), desc) { }

    /// <summary>
    /// The caption is an "x" followed by the formatted amount, so 5 diamonds read as "x5".
    /// </summary>
    public static MStaffArgs GetNormalCurrencyStaffArgs(int currency) =>
        new(GameSprites.Get(MSpriteAtlasKey.ICON_DIAMOND), 140, 154, "x" + KTools.NumberText(currency));

    public static MStaffArgs GetPropStaffArgs(int key) => new(GameSprites.Get(BoosterPicture(key)), 140, 140, "");

    /// <summary>
    /// A key that matches none of the named boosters gets the last picture instead of throwing an
    /// exception.
    /// </summary>
    private static string BoosterPicture(int key) =>
        key switch
        {
            Boosters.MakeBombs => MSpriteAtlasKey.BTN_PROP_E,
            Boosters.Freeze => MSpriteAtlasKey.BTN_PROP_D,
            Boosters.HitAll => MSpriteAtlasKey.BTN_PROP_A,
            Boosters.ExtraBalls => MSpriteAtlasKey.BTN_PROP_B,
            Boosters.StepBack => MSpriteAtlasKey.BTN_PROP_F,
            _ => MSpriteAtlasKey.BTN_PROP_C,
        };
}
