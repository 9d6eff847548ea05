/*
 * Names sprites for the account screens; MPlayerPanel fetches both avatars in DoStart.
 */
namespace Plinkora.Screens.Common;

public static partial class MSpriteAtlasKey
{
    public const string GuestAvatar = "icon_avatar_a";
    public const string AccountAvatar = "icon_avatar_b";
    public const string SignedIn = "img_logged";
}
