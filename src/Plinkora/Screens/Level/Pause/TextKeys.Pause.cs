/*
 * Holds the pause screen's text keys; MPausePanel looks up Paused through KTools.GetLanguageText.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int Paused = 103001;
    public const int Resume = 103002;
    public const int PauseHome = 103003;
    public const int PauseRestart = 103004;
    public const int PauseSound = 103005;
}
