namespace Plinkora.LocalServices.Saves;

/// <summary>Keeping the shelf's own names free for its folders and saves, whatever else was put there.</summary>
public sealed partial class SaveShelf
{
    /// <summary>Folders down to the saves: the game's, then the platform's.</summary>
    private const int FolderLevels = 2;

    /// <summary>
    /// Readies the folder for a server that runs on it: makes it if need be, closes it and all in it to other users,
    /// moves aside whatever stands where the shelf keeps a folder or a save, and deletes the drafts of uploads cut short.
    /// </summary>
    /// <returns>Where each thing that was in the way now is.</returns>
    /// <exception cref="IOException">The folder cannot hold the saves.</exception>
    public IReadOnlyList<string> Prepare()
    {
        if (IsInTheWayOfFolder(folder))
            throw new IOException($"\"{folder}\" is a file, not a folder to keep the saves in.");
        DirectoryInfo root;
        try
        {
            root = OwnerOnly.Folder(folder);
        }
        catch (IOException error)
        {
            // Such as a file where a folder above it should be, which the system names without saying so.
            throw new IOException($"\"{folder}\" cannot be made: {error.Message}", error);
        }
        OwnerOnly.Restrict(root);
        var movedAside = new List<string>();
        lock (_gate)
        {
            movedAside.AddRange(MakeFolder(DraftsPath));
            ClearWay(root, FolderLevels, movedAside);
        }
        DiscardDrafts();
        ProveWritable();
        return movedAside;
    }

    private static void ClearWay(DirectoryInfo parent, int foldersBelow, List<string> movedAside)
    {
        foreach (var entry in parent.EnumerateFileSystemInfos())
        {
            if (foldersBelow == 0)
            {
                if (FileName.IsMatch(entry.Name) && IsInTheWayOfSave(entry.FullName))
                    movedAside.Add(MoveAside(entry.FullName));
            }
            else if (FolderName.IsMatch(entry.Name))
            {
                if (IsInTheWayOfFolder(entry.FullName))
                    movedAside.Add(MoveAside(entry.FullName));
                else if (entry is DirectoryInfo { LinkTarget: null } inner)
                    ClearWay(inner, foldersBelow - 1, movedAside);
            }
        }
    }

    /// <summary>Makes a folder of the shelf's own, once what holds its name has been moved aside.</summary>
    /// <returns>Where what was in the way now is.</returns>
    private static string[] MakeFolder(string path)
    {
        string[] movedAside = IsInTheWayOfFolder(path) ? [MoveAside(path)] : [];
        OwnerOnly.Folder(path);
        return movedAside;
    }

    /// <summary>
    /// A file, a pipe or a link, rather than a folder. A link is never followed, even to a folder: what it leads to
    /// belongs to someone else.
    /// </summary>
    private static bool IsInTheWayOfFolder(string path) =>
        new FileInfo(path) is { LinkTarget: not null } or { Exists: true };

    /// <summary>A folder or a link where a save goes; anything else there is the save's own place, to be replaced.</summary>
    private static bool IsInTheWayOfSave(string path) =>
        new FileInfo(path).LinkTarget is not null || Directory.Exists(path);

    /// <summary>Renames it, beside itself, to a name that no game, platform or save can have, so nothing is lost.</summary>
    private static string MoveAside(string path)
    {
        using var parent = FolderHandle.Open(Path.GetDirectoryName(path)!);
        var aside = AsideName(Path.GetFileName(path));
        parent.Move(Path.GetFileName(path), parent, aside);
        return Path.Combine(parent.Path, aside);
    }

    private static string AsideName(string name) => $".{name}.unusable-{Guid.NewGuid().ToString("N")[..8]}";

    /// <summary>Refuses a folder that takes no upload, rather than failing each one that comes.</summary>
    private void ProveWritable()
    {
        var probe = NewDraft();
        try
        {
            files.Write(probe, []);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            throw new IOException($"The saves cannot be written in \"{folder}\": {error.Message}", error);
        }
        finally
        {
            Discard(probe);
        }
    }
}
