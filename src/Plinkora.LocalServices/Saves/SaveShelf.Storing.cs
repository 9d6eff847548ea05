using System.Net;

namespace Plinkora.LocalServices.Saves;

/// <summary>Taking a save in, by folders entered one at a time without following a link.</summary>
public sealed partial class SaveShelf
{
    /// <summary>The codes of a full disk, or of a user's share of it spent: Linux's and macOS's, then Windows's.</summary>
    private const int DiskFull = 28;
    private static readonly int QuotaSpent = OperatingSystem.IsMacOS() ? 69 : 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>Told where each thing that stood in the way of an upload has been moved, as it is moved.</summary>
    public event Action<string>? MovedAside;

    /// <summary>Replaces the account's save in one step; a refusal changes nothing.</summary>
    /// <returns>The answer, with the cause of a failure of the shelf's own.</returns>
    public (HttpStatusCode Status, Exception? Cause) Store(string? game, string? platform, string? file, byte[]? save)
    {
        if (save is null or [] || PathOf(game, platform, file) is null)
            return (HttpStatusCode.BadRequest, null);
        string? draft = null;
        try
        {
            draft = NewDraft();
            files.Write(draft, save);
            return Store(game, platform, file, draft);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            return (FailureStatus(error), error);
        }
        finally
        {
            if (draft is not null)
                Discard(draft);
        }
    }

    /// <summary>Where an upload may be written before it is taken in with <see cref="Store(string?, string?, string?, string)"/>.</summary>
    /// <exception cref="IOException">The drafts' folder cannot be made.</exception>
    public string NewDraft()
    {
        lock (_gate)
            Array.ForEach(MakeFolder(DraftsPath), path => MovedAside?.Invoke(path));
        return Drafts.NewOf(Path.Combine(DraftsPath, "upload"));
    }

    /// <summary>Replaces the account's save with a draft, in one step; a refusal changes nothing.</summary>
    /// <returns>The answer, with the cause of a failure of the shelf's own.</returns>
    public (HttpStatusCode Status, Exception? Cause) Store(string? game, string? platform, string? file, string draft)
    {
        if (PathOf(game, platform, file) is null || !(File.Exists(draft) && new FileInfo(draft).Length > 0))
            return (HttpStatusCode.BadRequest, null);
        if (Path.GetDirectoryName(draft) != DraftsPath)
            throw new ArgumentException($"\"{draft}\" is no draft of this shelf's.", nameof(draft));
        lock (_gate)
        {
            if (_isClosed)
                return (HttpStatusCode.ServiceUnavailable, null);
            try
            {
                // Each folder is entered by its handle, so that a link swapped in on the way cannot lead the save out.
                using var root = FolderHandle.Open(OwnerOnly.Folder(folder).FullName);
                using var drafts = OwnFolder(root, DraftFolder);
                using var gameFolder = OwnFolder(root, game!);
                using var platformFolder = OwnFolder(gameFolder, platform!);
                // Looked at by its path, but moved by the handle: a swap in between moves nothing out of the shelf.
                if (IsInTheWayOfSave(Path.Combine(platformFolder.Path, file!)))
                    MoveAside(platformFolder, file!);
                drafts.Move(Path.GetFileName(draft), platformFolder, file!);
                return (HttpStatusCode.OK, null);
            }
            catch (Exception error) when (error.IsStorageFailure())
            {
                return (FailureStatus(error), error);
            }
        }
    }

    /// <summary>A failure of the disk is the server's own: 507 when the disk is full, as a sign to whoever keeps it.</summary>
    public static HttpStatusCode FailureStatus(Exception error) =>
        error.HResult == QuotaSpent || error.HResult is DiskFull or WindowsDiskFull or WindowsHandleDiskFull
            ? HttpStatusCode.InsufficientStorage
            : HttpStatusCode.InternalServerError;

    /// <summary>The folder of the shelf's own of that name, made once what holds its name has been moved aside.</summary>
    private FolderHandle OwnFolder(FolderHandle parent, string name)
    {
        try
        {
            if (parent.Enter(name) is { } inner)
                return inner;
        }
        catch (InvalidDataException)
        {
            MoveAside(parent, name);
        }
        parent.MakeFolder(name, OwnerOnly.FolderMode);
        return parent.Enter(name)
            ?? throw new DirectoryNotFoundException($"\"{parent.Path}/{name}\" was removed as soon as it was made.");
    }

    private void MoveAside(FolderHandle parent, string name)
    {
        var aside = AsideName(name);
        parent.Move(name, parent, aside);
        MovedAside?.Invoke(Path.Combine(parent.Path, aside));
    }
}
