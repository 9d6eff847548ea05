/*
 * Row numbers of the Text table for the prompts and notices around videos: VideoOffer takes its
 * questions from them, and MVideoPopPanel its title.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int NoFreeVideoLeft = 102014;
    public const int FreeVideoTomorrow = 102017;
    public const int VideoPromptTitle = 130001;
    public const int WatchForDiamonds = 130002;

    /// <summary>A format that takes the multiplier.</summary>
    public const int WatchForStarBonus = 130004;

    public const int WatchForExtraBalls = 130005;
    public const int WatchForGift = 130006;
    public const int WatchToDouble = 130007;
    public const int FreeVideosLeft = 130008;
}
