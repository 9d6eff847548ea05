/*
 * Adds one text key to the partial class TextKeys.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int YouGot = 300101;
}
