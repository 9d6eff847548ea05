using Plinkora.Data.Checks;

namespace Plinkora.Data;

// A damaged save falls back on its backup, raised to the diamonds and levels of the preferences. A backup older than
// those would pair them with an earlier day, whose gifts then come again; one older than the binding loses the account.
public partial class MArchiveModule
{
    private bool _isBackupBehind;

    /// <summary>Asks for the save to be copied over its backup at the end of this frame.</summary>
    public void RequestBackup() => _isBackupBehind = true;

    /// <summary>The save has just been given to an account: it goes into the save, and the backup, at once.</summary>
    protected override void OnBound()
    {
        SaveAll(disposable: true);
        RequestBackup();
    }

    /// <summary>
    /// Copies the save over the backup at the end of a frame that asked for it, with everything else that the frame
    /// changed: the day's gift and the flag that it was given go together.
    /// </summary>
    private void CatchUpBackup()
    {
        if (!_isBackupBehind || IsSaveReplaced)
            return;
        _isBackupBehind = false;
        try
        {
            IMArchiveDataCheck.BackUp();
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Warning($"The backup cannot keep up with the save: {error.Message}");
        }
    }
}
