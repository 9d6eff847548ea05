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
        if (save is null or [] || !IsSaveName(game, platform, file))
            return (HttpStatusCode.BadRequest, null);
        try
        {
            using var draft = NewDraft();
            using (var stream = draft.Create())
            {
                stream.Write(save);
                stream.Flush(flushToDisk: true);
            }
            return Store(game, platform, file, draft);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            return (FailureStatus(error), error);
        }
    }

    /// <summary>Where an upload may be written before it is taken in with <see cref="Store(string?, string?, string?, UploadDraft)"/>.</summary>
    /// <exception cref="IOException">The drafts' folder cannot be made.</exception>
    public UploadDraft NewDraft()
    {
        lock (_gate)
        {
            using var root = FolderHandle.Open(OwnerOnly.Folder(folder).FullName);
            return new UploadDraft(OwnFolder(root, DraftFolder, Report));
        }
    }

    /// <summary>Replaces the account's save with a draft, in one step; a refusal changes nothing.</summary>
    /// <returns>The answer, with the cause of a failure of the shelf's own.</returns>
    public (HttpStatusCode Status, Exception? Cause) Store(
        string? game,
        string? platform,
        string? file,
        UploadDraft draft
    )
    {
        if (!IsSaveName(game, platform, file))
            return (HttpStatusCode.BadRequest, null);
        lock (_gate)
        {
            if (_isClosed)
                return (HttpStatusCode.ServiceUnavailable, null);
            try
            {
                var drafted = draft.Look();
                if (drafted is { IsOwnFile: true, Length: 0 })
                    return (HttpStatusCode.BadRequest, null);
                if (!drafted.IsOwnFile)
                    return (HttpStatusCode.InternalServerError, new IOException($"\"{draft.Path}\" is gone."));

                // Each folder is entered by its handle, so that a link swapped in on the way cannot lead the save out.
                using var root = FolderHandle.Open(OwnerOnly.Folder(folder).FullName);
                using var gameFolder = OwnFolder(root, game!, Report);
                using var platformFolder = OwnFolder(gameFolder, platform!, Report);
                if (platformFolder.Look(file!) is { Kind: not EntryKind.Missing, IsOwnFile: false })
                    Report(MoveAside(platformFolder, file!));
                draft.MoveTo(platformFolder, file!);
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
    /// <param name="movedAside">Told where what was in the way now is.</param>
    private static FolderHandle OwnFolder(FolderHandle parent, string name, Action<string> movedAside)
    {
        try
        {
            if (parent.Enter(name) is { } inner)
                return inner;
        }
        catch (InvalidDataException)
        {
            movedAside(MoveAside(parent, name));
        }
        parent.MakeFolder(name, OwnerOnly.FolderMode);
        return parent.Enter(name)
            ?? throw new DirectoryNotFoundException($"\"{parent.Path}/{name}\" was removed as soon as it was made.");
    }

    /// <summary>Renames it, beside itself, to a name that no game, platform or save can have, so nothing is lost.</summary>
    /// <returns>Where it now is.</returns>
    private static string MoveAside(FolderHandle parent, string name)
    {
        var aside = $".{name}.unusable-{Guid.NewGuid().ToString("N")[..8]}";
        parent.Move(name, parent, aside);
        return Path.Combine(parent.Path, aside);
    }

    private void Report(string movedAside) => MovedAside?.Invoke(movedAside);
}
