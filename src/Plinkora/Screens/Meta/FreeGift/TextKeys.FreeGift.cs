/*
 * Numbers the free gifts' texts; MFreeGiftPanel uses WatchVideo for its button.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int WatchVideo = 114006;
    public const int VideosWatched = 114008;
    public const int NewGiftsIn = 114009;
}
