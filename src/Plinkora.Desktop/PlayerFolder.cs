using Kavrin.Engine.Storage;

namespace Plinkora.Desktop;

/// <summary>The player's folder, held by this game alone: two games would overwrite each other's saves.</summary>
internal sealed class PlayerFolder(FolderClaim claim) : IDisposable
{
    public string FullPath => claim.Folder;

    public string LogPath => Path.Combine(FullPath, "game.log");

    /// <summary>Why the folder is held less firmly than it should be, for the log once it is open.</summary>
    public string? Warning => claim.Warning;

    /// <summary>Takes the chosen folder, or the user's own without one, making it if need be.</summary>
    /// <exception cref="HostException">The folder cannot be written, or another game has it.</exception>
    public static PlayerFolder Claim(string? chosen)
    {
        var path = Prepare(chosen ?? UsersOwn());
        try
        {
            return FolderClaim.TryTake(path) is { } claim
                ? new PlayerFolder(claim)
                : throw new HostException($"Another game is already running with the data folder \"{path}\".");
        }
        catch (UnauthorizedAccessException)
        {
            throw Unlockable(Path.Combine(path, FolderClaim.LockName));
        }
    }

    public void Dispose() => claim.Dispose();

    private static string UsersOwn() =>
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        )
            is { Length: > 0 } root
            ? Path.Combine(root, DesktopGame.Info.Name)
            : throw new HostException("This user has no data folder. Name one with --data-dir.");

    private static string Prepare(string path)
    {
        try
        {
            var folder = OwnerOnly.Folder(path).FullName;
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(path);
        }
    }

    /// <summary>The folder itself was written a moment before, so it is the lock's own place that is taken.</summary>
    private static HostException Unlockable(string lockPath) =>
        new($"\"{lockPath}\" is not a file that the game can lock. Remove it, or name another folder with --data-dir.");

    private static HostException Unwritable(string path) =>
        new($"The data folder \"{path}\" cannot be written. Name another with --data-dir.");
}
