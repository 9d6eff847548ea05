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
        if (new FileInfo(folder) is { LinkTarget: not null } or { Exists: true })
            throw new IOException($"\"{folder}\" is a file, not a folder to keep the saves in.");
        DirectoryInfo made;
        try
        {
            made = OwnerOnly.Folder(folder);
        }
        catch (IOException error)
        {
            // Such as a file where a folder above it should be, which the system names without saying so.
            throw new IOException($"\"{folder}\" cannot be made: {error.Message}", error);
        }
        var movedAside = new List<string>();
        lock (_gate)
        {
            using var root = FolderHandle.Open(made.FullName);
            OwnerOnly.Restrict(root);
            OwnFolder(root, DraftFolder, movedAside.Add).Dispose();
            ClearWay(root, FolderLevels, movedAside);
        }
        DiscardDrafts();
        ProveWritable();
        return movedAside;
    }

    private static void ClearWay(FolderHandle parent, int foldersBelow, List<string> movedAside)
    {
        foreach (var name in parent.Names())
        {
            if (foldersBelow == 0)
            {
                if (FileName.IsMatch(name) && IsInTheWayOfSave(parent.Look(name)))
                    movedAside.Add(MoveAside(parent, name));
            }
            else if (FolderName.IsMatch(name))
            {
                FolderHandle? inner = null;
                try
                {
                    inner = parent.Enter(name);
                }
                catch (InvalidDataException)
                {
                    movedAside.Add(MoveAside(parent, name));
                }
                using (inner)
                    if (inner is not null)
                        ClearWay(inner, foldersBelow - 1, movedAside);
            }
        }
    }

    /// <summary>
    /// A folder or a link of either kind where a save goes: what a link leads to belongs to someone else, even a hard
    /// link's file. Anything else there is the save's own place, to be read as one or replaced by the next upload.
    /// </summary>
    private static bool IsInTheWayOfSave(FolderEntry entry) =>
        entry.Kind is EntryKind.Folder or EntryKind.Link || entry is { Kind: EntryKind.File, IsUnderOneName: false };

    /// <summary>Refuses a folder that takes no upload, rather than failing each one that comes.</summary>
    private void ProveWritable()
    {
        try
        {
            using var probe = NewDraft();
            using var file = probe.Create();
            file.Flush(flushToDisk: true);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            throw new IOException($"The saves cannot be written in \"{folder}\": {error.Message}", error);
        }
    }
}
