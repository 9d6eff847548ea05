/*
 * Numbers the pre-level texts, which KTools.GetLanguageText turns into wording for the player.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int PreLevelTitle = 120001;
    public const int ExtraBallsOffer = 120002;
    public const int PlayLevel = 120003;
    public const int ExtraBallsAdded = 120004;
}
