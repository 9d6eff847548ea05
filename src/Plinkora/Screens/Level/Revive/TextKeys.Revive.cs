/*
 * Numbers the revive screen's texts, which MRevivePanel passes to KTools.GetLanguageText.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int PlayOn = 102004;
    public const int ReviveTitle = 105001;
    public const int ReviveOffer = 105006;
}
