/*
 * Names atlas pictures for level screens; MPausePanel loads its two sound pictures by these keys
 * through GameSprites.Get.
 */
namespace Plinkora.Screens.Common;

public static partial class MSpriteAtlasKey
{
    public const string SoundOnButton = "btn_sound";
    public const string SoundOffButton = "btn_sound_close";
    public const string ReviveBadge = "icon_heart";
    public const string WonRibbon = "tip_yellow";
    public const string LostRibbon = "tip_gray";
}
