namespace Kavrin.Engine.Storage;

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

    /// <summary>
    /// Deletes each file in the folder whose name is a leftover. One that the disk keeps is logged, when a warning is
    /// given, and the others still go.
    /// </summary>
    public static void Sweep(this IFiles files, string folder, Func<string, bool> isLeftover, string? warning = null)
    {
        string[] found = [];
        Attempt(() => found = files.List(folder), warning);
        foreach (var file in found)
            if (isLeftover(Path.GetFileName(file)))
                files.TryDelete(file, warning);
    }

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
