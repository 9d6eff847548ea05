using System.Net;
using System.Text.RegularExpressions;

namespace Plinkora.LocalServices.Saves;

/// <summary>The words of the save server's protocol.</summary>
public static class SaveProtocol
{
    public const string UploadPath = "/upload_data_file.php";
    public const string GameField = "gameName";
    public const string PlatformField = "accountPlatform";
    public const string SaveField = "archive";

    /// <summary>Bytes in the whole body of an upload.</summary>
    public const int LargestUpload = 1024 * 1024;
}

/// <summary>Keeps accounts' saves as game/platform/file under one folder. Any thread may use it.</summary>
public sealed partial class SaveShelf(string folder) : IDisposable
{
    /// <summary>Beside the saves, so that taking one in is a rename; no game's folder can have this name.</summary>
    private const string DraftFolder = ".incoming";

    private readonly Lock _gate = new();
    private bool _isClosed;

    /// <summary>One folder's name: no separator, no drive, and no dot at either end.</summary>
    [GeneratedRegex(@"\A[\w-]([\w .-]{0,62}[\w-])?\z")]
    private static partial Regex FolderName { get; }

    [GeneratedRegex(@"\A[0-9A-F]{32}\.es3\z")]
    private static partial Regex FileName { get; }

    /// <summary>
    /// Deletes the drafts of uploads that a stop of the server cut short, whatever their names, and those beside the
    /// saves that a crash left in the middle of a write; there, only names that the shelf itself gives are touched. Each
    /// folder is held open as it is swept, so that a link swapped in for one cannot lead the deletions outside.
    /// </summary>
    public void DiscardDrafts()
    {
        FolderHandle root;
        try
        {
            root = FolderHandle.Open(folder);
        }
        catch (DirectoryNotFoundException)
        {
            return;
        }
        using (root)
        {
            EachOwnFolder(root, name => name == DraftFolder, drafts => drafts.Sweep(_ => true));
            EachOwnFolder(root, FolderName.IsMatch, game =>
                EachOwnFolder(game, FolderName.IsMatch, platform =>
                    platform.Sweep(name => Drafts.IsDraftOf(name, FileName.IsMatch))
                )
            );
        }
    }

    /// <summary>Visits each folder inside whose name is taken, passing over what is a link or no folder.</summary>
    private static void EachOwnFolder(FolderHandle parent, Func<string, bool> isTaken, Action<FolderHandle> visit)
    {
        foreach (var name in parent.Names().Where(isTaken))
        {
            try
            {
                using var inner = parent.Enter(name);
                if (inner is not null)
                    visit(inner);
            }
            catch (InvalidDataException)
            {
                // Not a folder of the shelf's: what a link leads to is someone else's.
            }
        }
    }

    /// <summary>
    /// A save that a failing disk, or what stands in its place, keeps from being read is a failure of the server's own:
    /// "not found" would tell the game that the account is free to overwrite. A link is never followed.
    /// </summary>
    /// <returns>The answer, with the cause of a failure of the shelf's own.</returns>
    public (HttpStatusCode Status, byte[] Save, Exception? Cause) Fetch(string game, string platform, string file)
    {
        if (!IsSaveName(game, platform, file))
            return (HttpStatusCode.BadRequest, [], null);
        try
        {
            lock (_gate)
            {
                using var root = FolderHandle.Open(folder);
                using var gameFolder = root.Enter(game);
                using var platformFolder = gameFolder?.Enter(platform);
                return platformFolder is null
                    ? (HttpStatusCode.NotFound, [], null)
                    : (HttpStatusCode.OK, platformFolder.Read(file, SaveProtocol.LargestUpload), null);
            }
        }
        catch (IOException error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return (HttpStatusCode.NotFound, [], null);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            return (HttpStatusCode.InternalServerError, [], error);
        }
    }

    /// <summary>Waits for a write that is under way, and takes no more.</summary>
    public void Dispose()
    {
        lock (_gate)
            _isClosed = true;
    }

    /// <summary>Whether the three are names that the shelf gives, none of which can lead out of its folder.</summary>
    private static bool IsSaveName(string? game, string? platform, string? file) =>
        FolderName.IsMatch(game ?? "") && FolderName.IsMatch(platform ?? "") && FileName.IsMatch(file ?? "");
}
