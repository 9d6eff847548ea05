/*
 * Numbers the task list's texts; MTaskPanel looks up TasksTitle through KTools.GetLanguageText.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int TasksTitle = 117001;
    public const int ClaimTask = 117002;
    public const int GoToTask = 117003;
    public const int TaskFinished = 117009;
    public const int TasksHint = 117010;
}
