using Microsoft.Win32.SafeHandles;

namespace Kavrin.Engine.Storage;

/// <summary>Looking at, making, deleting and closing the entries of a held folder, each by name inside it.</summary>
public sealed partial class FolderHandle
{
    /// <summary>The handle where Linux's calls by name work; elsewhere each entry is reached by its path.</summary>
    private SafeFileHandle? LinuxHandle => OperatingSystem.IsLinux() ? _handle : null;

    /// <summary>The names that the folder holds now; none once it is gone.</summary>
    /// <remarks>
    /// Listed by the path elsewhere than on Linux, where a folder swapped in meanwhile may give other names; each name is
    /// still used inside the held folder alone.
    /// </remarks>
    public string[] Names()
    {
        try
        {
            var listing = LinuxHandle is { } handle ? UnixFiles.ListingOf(handle) : Path;
            return
            [
                .. Directory.EnumerateFileSystemEntries(listing).Select(System.IO.Path.GetFileName).OfType<string>(),
            ];
        }
        catch (DirectoryNotFoundException)
        {
            return [];
        }
    }

    /// <summary>What has that name here, without following a link.</summary>
    /// <exception cref="IOException">The system cannot look.</exception>
    public FolderEntry Look(string name)
    {
        var path = PathOf(name);
        if (LinuxHandle is not { } handle)
        {
            var file = new FileInfo(path);
            var mode = OperatingSystem.IsWindows() || !file.Exists && !Directory.Exists(path) ? 0 : file.UnixFileMode;
            return file.LinkTarget is not null ? new(EntryKind.Link, 0, true, true, mode)
                : Directory.Exists(path) ? new(EntryKind.Folder, 0, true, true, mode)
                : file.Exists ? new(EntryKind.File, file.Length, true, true, mode)
                : default;
        }
        if (UnixFiles.StatusAt(handle, name, path) is not { } status)
            return default;
        var kind =
            status.IsPlain ? EntryKind.File
            : status.IsFolder ? EntryKind.Folder
            : status.IsLink ? EntryKind.Link
            : EntryKind.Other;
        return new(kind, status.Length, status.Names == 1, status.IsOwn, status.Mode);
    }

    /// <summary>A new file of that name, only its owner's, made where nothing has the name and never through a link.</summary>
    /// <exception cref="IOException">It cannot be made; a full disk keeps the system's code.</exception>
    public FileStream CreateFile(string name, int bufferSize)
    {
        if (LinuxHandle is not { } handle)
            return new FileStream(PathOf(name), OwnerOnly.NewFile(FileMode.CreateNew, bufferSize: bufferSize));
        return UnixFiles.TryCreateAt(handle, name, OwnerOnly.FileMode, out var error) is { } file
            ? new FileStream(file, FileAccess.Write, bufferSize)
            : throw UnixFiles.Failed(PathOf(name), error);
    }

    /// <summary>Deletes the file of that name here; when there is none, nothing happens.</summary>
    public void Delete(string name)
    {
        if (_handle is null)
            File.Delete(PathOf(name));
        else if (UnixFiles.DeleteAt(_handle, name) is not (0 or UnixFiles.NoEntry) and var error)
            throw UnixFiles.Failed(PathOf(name), error);
    }

    /// <summary>Deletes a file that would only take room: false when the disk keeps it, logged when a warning is given.</summary>
    public bool TryDelete(string name, string? warning = null) => FileOperations.Attempt(() => Delete(name), warning);

    /// <summary>
    /// Deletes each file here whose name is a leftover. One that the disk keeps is logged, when a warning is given, and
    /// the others still go.
    /// </summary>
    public void Sweep(Func<string, bool> isLeftover, string? warning = null)
    {
        foreach (var name in Names())
            if (isLeftover(name))
                TryDelete(name, warning);
    }

    /// <summary>Gives the folder itself the mode.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void SetMode(UnixFileMode mode)
    {
        if (_handle is null)
        {
            if (File.GetUnixFileMode(Path) != mode)
                File.SetUnixFileMode(Path, mode);
        }
        else if (File.GetUnixFileMode(_handle) != mode)
            File.SetUnixFileMode(_handle, mode);
    }

    /// <summary>Gives what has that name here the mode, refusing a link.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void SetModeOf(string name, UnixFileMode mode)
    {
        if (LinuxHandle is not { } handle)
            File.SetUnixFileMode(PathOf(name), mode);
        else if (UnixFiles.ChangeModeAt(handle, name, mode) is not 0 and var error)
            throw UnixFiles.Failed(PathOf(name), error);
    }
}
