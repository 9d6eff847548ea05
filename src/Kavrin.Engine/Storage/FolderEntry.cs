namespace Kavrin.Engine.Storage;

/// <summary>What a name inside a folder stands for, looked at without following a link.</summary>
public enum EntryKind
{
    Missing,
    Folder,
    Link,
    File,

    /// <summary>A pipe, a device or a socket.</summary>
    Other,
}

/// <summary>What a name inside a folder stands for, and for a file whether writing it could change another.</summary>
/// <param name="IsUnderOneName">False for a file that a hard link also names, in this folder or elsewhere.</param>
/// <param name="IsOwn">Whether it belongs to the user who runs the program.</param>
/// <param name="Mode">Who may read, write and enter it; none where the system has no such modes.</param>
public readonly record struct FolderEntry(
    EntryKind Kind,
    long Length,
    bool IsUnderOneName,
    bool IsOwn,
    UnixFileMode Mode
)
{
    /// <summary>A plain file of this user's under this one name, as the program itself makes them.</summary>
    public bool IsOwnFile => Kind == EntryKind.File && IsUnderOneName && IsOwn;
}
