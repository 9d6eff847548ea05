using Plinkora.Data.Checks;
using static Plinkora.Data.Checks.MErrorDefine;

namespace Plinkora.Screens.Common;

/// <summary>
/// What the save-error panel tells the player after a check, once the disk has been asked whether it takes the save:
/// a repair over a run that can never be written is no repair, and a failing backup alone stops nobody.
/// </summary>
public static class SaveNotices
{
    /// <summary>The player was told at the start that nothing would be kept, and chose to play on.</summary>
    private static readonly Slot<bool> PlayingUnsaved = new();

    private static readonly Slot<bool> BackupNoticeShown = new();

    /// <summary>What to show after the start-up check; null when there is nothing to tell.</summary>
    public static MDataErrorPanel.ErrorCode? AtStart(int code)
    {
        var isWritable = SaveStore.TryWrite();
        PlayingUnsaved.Value = !isWritable;
        if (code == NO_ERROR && isWritable)
            return null;
        BackupNoticeShown.Value = isWritable && IsDiskCode(code);

        // What the player is told, and what the mail to support names, is that the save itself is refused.
        return new(isWritable ? code : ERROR_SAVE_IO, isWritable);
    }

    /// <summary>What to show after the check at a level's end; null when there is nothing new to tell.</summary>
    public static MDataErrorPanel.ErrorCode? AfterGame(int code)
    {
        if (code == NO_ERROR || PlayingUnsaved.Value)
            return null;
        if (code != ERROR_BP_IO)
            return new(code);
        if (!SaveStore.TryWrite())
            return new(ERROR_SAVE_IO);
        if (BackupNoticeShown.Value)
            return null;
        BackupNoticeShown.Value = true;
        return new(code, isSaveWritable: true);
    }

    private static bool IsDiskCode(int code) => code is >= ERROR_BP_IO and <= ERROR_SAVE_IO;
}
