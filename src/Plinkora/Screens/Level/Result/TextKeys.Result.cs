/*
 * Names the text numbers of the won and lost result, for lookups through KTools.GetLanguageText.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int StarBonus = 106001;
    public const int NextLevel = 106002;
    public const int ReplayLevel = 106003;
    public const int LevelWon = 106006;
    public const int LevelLost = 106009;
    public const int SkipLevel = 106010;
}
