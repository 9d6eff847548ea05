namespace Kavrin.Engine.Storage;

/// <summary>
/// A data folder held by one process alone, for as long as it runs: two games writing one folder would overwrite each
/// other's saves. The system drops the claim with the process, so a crash never leaves the folder taken.
/// </summary>
public sealed class FolderClaim : IDisposable
{
    public const string LockName = "game.lock";

    private readonly FileStream _lock;
    private readonly FolderName? _name;

    private FolderClaim(string folder, FileStream lockFile, FolderName? name, string? warning) =>
        (Folder, _lock, _name, Warning) = (folder, lockFile, name, warning);

    /// <summary>
    /// The folder that was claimed, as it stood then, with every link in its path followed where the system allows it:
    /// the holder writes here, so that a link named on the command line and later led elsewhere takes none of its
    /// files into a folder that another game may claim.
    /// </summary>
    public string Folder { get; }

    /// <summary>What keeps the claim weaker than it should be, for the log; null when nothing does.</summary>
    public string? Warning { get; }

    /// <summary>Claims an existing folder; null when another process holds it.</summary>
    /// <exception cref="UnauthorizedAccessException">Something that cannot be locked stands where the lock file goes.</exception>
    /// <remarks>
    /// A lock on a file lasts only as long as the file: one deleted, alone or with its folder, would let a second game
    /// in. So where the system allows it, the claim also takes a name that only the folder's path makes, which no hand
    /// in the folder can remove. Another user may take that name first, to keep the player's game from starting: the
    /// claim then goes on with the lock file alone, and says so in <see cref="Warning"/>.
    /// </remarks>
    public static FolderClaim? TryTake(string folder)
    {
        folder = (OperatingSystem.IsLinux() ? UnixFiles.RealPath(folder) : null) ?? Path.GetFullPath(folder);
        FolderName? name = null;
        string? warning = null;
        if (OperatingSystem.IsLinux() && !FolderName.TryTake(folder, out name, out warning))
            return null;
        var lockPath = Path.Combine(folder, LockName);
        try
        {
            // A link would lead the opening into another file, or make one wherever it led: only its name goes.
            if (new FileInfo(lockPath).LinkTarget is not null)
                File.Delete(lockPath);
            if (DiskFiles.WouldWaitToWrite(lockPath))
                throw new UnauthorizedAccessException($"\"{lockPath}\" is a pipe.");
            var file = File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return new FolderClaim(folder, file, name, warning);
        }
        catch (IOException)
        {
            name?.Dispose();
            return null;
        }
        catch
        {
            name?.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _lock.Dispose();
        _name?.Dispose();
    }
}
