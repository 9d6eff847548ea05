namespace Kavrin;

/// <summary>
/// What became of a request to put another account's save in place of this one. Unless the game restarts on it, the
/// account's download is removed: nothing else would use it.
/// </summary>
public enum SaveSwitch
{
    /// <summary>The save has been replaced, and the game restarts on it.</summary>
    Restarting,

    /// <summary>There was nothing to do: no account, the one that owns the save, or a switch already made in this run.</summary>
    Unchanged,

    /// <summary>The account's download is no save that the game can go on from; nothing else has changed.</summary>
    Unusable,

    /// <summary>The game cannot restart, or the disk refused the replacement; the save here is still in use.</summary>
    Failed,
}
