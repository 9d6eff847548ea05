/*
 * Adds the key of the title that MPropTipsPanel.UpdateLanguage looks up.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int BoosterHelpTitle = 115001;
}
