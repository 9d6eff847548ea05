namespace Kavrin.Engine.Storage;

/// <summary>The file operations on which saved data rests; a test can make each of them fail.</summary>
public interface IFiles
{
    bool Exists(string path);

    /// <summary>
    /// Whether the path holds a plain file of the owner's, as a write leaves it: not a link, a pipe, a device or a
    /// folder that a hand put in its place.
    /// </summary>
    bool IsOwnFile(string path) => Exists(path);

    /// <summary>The file's bytes; a file longer than <paramref name="mostBytes"/> counts as damaged.</summary>
    /// <exception cref="InvalidDataException">The file is too long, or is no plain file.</exception>
    byte[] Read(string path, int mostBytes);

    /// <summary>The file's bytes a piece at a time, to be looked through without holding them all; bounded as by <see cref="Read"/>.</summary>
    /// <exception cref="InvalidDataException">The file is too long, or is no plain file; also while it is read.</exception>
    Stream OpenRead(string path, int mostBytes) => new MemoryStream(Read(path, mostBytes), writable: false);

    /// <summary>Creates or overwrites a file that only its owner can read, and returns once the disk has it.</summary>
    void Write(string path, byte[] bytes);

    /// <summary>Renames a file, in one step also when it replaces another, and returns once the disk has it.</summary>
    void Move(string from, string to);

    /// <summary>Deletes the file when there is one.</summary>
    void Delete(string path);

    /// <summary>The paths of the files in the folder; none when there is no folder.</summary>
    string[] List(string folder);
}

/// <summary>What is built from the single file operations.</summary>
public static class FileOperations
{
    /// <summary>
    /// Leaves the old content or the new one, whenever the power goes. A write that fails takes its draft with it;
    /// a crash leaves the draft, for the next start to remove.
    /// </summary>
    public static void WriteWhole(this IFiles files, string path, byte[] bytes)
    {
        var draft = Drafts.Of(path);
        try
        {
            files.Write(draft, bytes);
            files.Move(draft, path);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            // The failure that counts is the write's; a draft that stays is removed at the next start.
            files.TryDelete(draft);
            throw;
        }
    }

    /// <summary>
    /// Deletes a file that would only take room: false when the disk keeps it, which is logged when a warning is given.
    /// </summary>
    public static bool TryDelete(this IFiles files, string path, string? warning = null) =>
        Attempt(() => files.Delete(path), warning);

    /// <summary>Deletes a folder and all in it; false when the disk keeps any of it, which is logged when a warning is given.</summary>
    public static bool TryDeleteFolder(string path, string? warning = null) =>
        Attempt(
            () =>
            {
                if (Directory.Exists(path))
                    Directory.Delete(path, recursive: true);
            },
            warning
        );

    /// <summary>
    /// Runs a step of upkeep that the game goes on without: false when the disk refuses it, which is logged when a
    /// warning is given.
    /// </summary>
    internal static bool Attempt(Action step, string? warning)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            if (warning is not null)
                Log.Warning($"{warning} {error.Message}");
            return false;
        }
    }

    /// <summary>Whether the disk, or what was found on it, caused the exception.</summary>
    public static bool IsStorageFailure(this Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException;
}
