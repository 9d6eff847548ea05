namespace Plinkora.LocalServices.Saves;

/// <summary>Files and folders that only their owner can read or enter, since each save is one player's own.</summary>
public static class OwnerOnly
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Makes the folder, and any missing above it, closed to other users.</summary>
    public static DirectoryInfo Folder(string path) => DiskFiles.MakeFolder(path);

    /// <summary>
    /// Closes the folder and everything in it to other users: what an older version or a person left there may be open
    /// to all. A link is left alone, since what it leads to belongs to someone else.
    /// </summary>
    public static void Restrict(DirectoryInfo folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        Close(folder, FolderMode);
        foreach (var entry in folder.EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget is not null)
                continue;
            if (entry is DirectoryInfo inner)
                Restrict(inner);
            else
                Close(entry, FileMode);
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Close(FileSystemInfo entry, UnixFileMode mode)
    {
        if (entry.UnixFileMode != mode)
            entry.UnixFileMode = mode;
    }
}
