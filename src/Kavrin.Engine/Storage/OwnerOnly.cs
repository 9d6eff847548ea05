using Microsoft.Win32.SafeHandles;

namespace Kavrin.Engine.Storage;

/// <summary>Files and folders that only their owner can read or enter, since what they hold is one player's own.</summary>
public static class OwnerOnly
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>
    /// Makes the folder, and each missing above it, closed to other users: the system would make those above it open to
    /// all.
    /// </summary>
    public static DirectoryInfo Folder(string path)
    {
        var folder = new DirectoryInfo(Path.GetFullPath(path));
        if (OperatingSystem.IsWindows() || folder.Exists)
            return Directory.CreateDirectory(folder.FullName);
        if (folder.Parent is { } above)
            Folder(above.FullName);
        return Directory.CreateDirectory(folder.FullName, FolderMode);
    }

    /// <summary>How to open a new file for writing, so that it is the owner's alone from its first byte.</summary>
    public static FileStreamOptions NewFile(
        System.IO.FileMode mode,
        FileShare share = FileShare.None,
        int bufferSize = 4096
    )
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = share,
            BufferSize = bufferSize,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return options;
    }

    /// <summary>
    /// Closes the folder and everything in it to other users: what an older version or a person left there may be open
    /// to all. Each entry is reached inside the folder held open, and a link of either kind is left alone, since what it
    /// leads to belongs to someone else.
    /// </summary>
    public static void Restrict(FolderHandle folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        folder.SetMode(FolderMode);
        foreach (var name in folder.Names())
        {
            var entry = folder.Look(name);
            if (entry.Kind == EntryKind.Folder)
                RestrictInside(folder, name);
            else if (entry is { Kind: EntryKind.File, IsUnderOneName: true } && entry.Mode != FileMode)
                folder.SetModeOf(name, FileMode);
        }
    }

    /// <summary>Closes an open file to other users: one made by an older version, or by hand, may be open to all.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static void Restrict(SafeFileHandle file)
    {
        if (File.GetUnixFileMode(file) != FileMode)
            File.SetUnixFileMode(file, FileMode);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void RestrictInside(FolderHandle folder, string name)
    {
        try
        {
            using var inner = folder.Enter(name);
            if (inner is not null)
                Restrict(inner);
        }
        catch (InvalidDataException)
        {
            // Swapped for something other than a folder since it was looked at: not ours to change.
        }
    }
}
