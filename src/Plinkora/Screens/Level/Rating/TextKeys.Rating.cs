/*
 * Numbers the texts of the rating prompt, which MRatePanel looks up through
 * KTools.GetLanguageText.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int RateTitle = 101001;
    public const int RateRequest = 101002;
    public const int RateNow = 101003;
    public const int RateGladly = 101006;
    public const int RateLater = 101007;
}
