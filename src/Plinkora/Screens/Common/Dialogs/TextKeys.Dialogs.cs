/*
 * Holds a Text table key, turned into words by KTools.GetLanguageText.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int PleaseWait = 300201;
}
