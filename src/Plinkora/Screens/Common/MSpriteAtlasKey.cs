/*
 * Names sprites for lookup in the game atlas, as GameSprites.Get does. The values must match the
 * atlas exactly, because a wrong name still compiles and only shows up at run time as a logged,
 * missing picture. Being constants, they can also serve as default arguments, as in Tips.Show.
 */
namespace Plinkora.Screens.Common;

/// <summary>The names of much-used sprites of the game atlas.</summary>
public static partial class MSpriteAtlasKey
{
    public const string ICON_DIAMOND = "icon_diamond";
    public const string ICON_TIPS_HAPPY = "img_expression_b";
    public const string ICON_TIPS_SAD = "img_expression_a";
    public const string IMG_REWARD = "img_reward";
    public const string IMG_UP_BALLS_BIG = "img_up_balls_big";
    public const string img_star_gray_little = "img_star_gray28";
    public const string img_star_yellow_little = "img_star_yellow28";
    public const string IMG_PROP_A = "img_prop_a";
    public const string IMG_PROP_B = "img_prop_b";
    public const string IMG_PROP_C = "img_prop_c";
    public const string IMG_PROP_D = "img_prop_d";
    public const string IMG_PROP_E = "img_prop_e";
    public const string IMG_PROP_F = "img_prop_f";
    /// <summary>
    /// The buttons are numbered where the pictures above are lettered: BTN_PROP_C is "btn_prop_3",
    /// but IMG_PROP_C is "img_prop_c".
    /// </summary>
    public const string BTN_PROP_A = "btn_prop_1";
    public const string BTN_PROP_B = "btn_prop_2";
    public const string BTN_PROP_C = "btn_prop_3";
    public const string BTN_PROP_D = "btn_prop_4";
    public const string BTN_PROP_E = "btn_prop_5";
    public const string BTN_PROP_F = "btn_prop_6";
    public const string BTN_PROP_G = "btn_prop_7";
    public const string BTN_PROP_H = "btn_prop_8";
    public const string IMG_FREEGIFT_A = "img_freegift_a";
    public const string IMG_FREEGIFT_B = "img_freegift_b";
}
