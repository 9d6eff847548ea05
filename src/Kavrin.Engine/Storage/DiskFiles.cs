using Microsoft.Win32.SafeHandles;

namespace Kavrin.Engine.Storage;

/// <summary>The real file system.</summary>
/// <param name="flushToDisk">False trades safety in a power cut for speed, which suits headless runs.</param>
public sealed partial class DiskFiles(bool flushToDisk = true) : IFiles
{
    public bool Exists(string path) => File.Exists(path);

    public bool IsOwnFile(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileInfo(path) is { Exists: true, LinkTarget: null };
        using var file = UnixFiles.TryOpen(path, UnixFiles.ReadOnly | UnixFiles.NoWait | UnixFiles.NoFollow, out _);
        return file is not null && UnixFiles.IsOwnPlainFile(file);
    }

    public byte[] Read(string path, int mostBytes)
    {
        using var stream = OpenRead(path, Math.Min(mostBytes, Array.MaxLength - 1));
        return ReadToEnd(stream, path);
    }

    /// <summary>The whole of a file opened elsewhere, bounded and checked as <see cref="Read"/> reads one; the handle is used up.</summary>
    internal static byte[] ReadWhole(SafeFileHandle file, string path, int mostBytes)
    {
        using var stream = OpenPlain(file, path, Math.Min(mostBytes, Array.MaxLength - 1));
        return ReadToEnd(stream, path);
    }

    private static byte[] ReadToEnd(Stream stream, string path)
    {
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return stream.ReadByte() < 0 ? bytes : throw new InvalidDataException($"\"{path}\" is not a plain file.");
    }

    /// <remarks>
    /// A pipe or a device in place of a file would hold the read for ever or fill memory, so only a plain file's own
    /// length, as it was on opening, is read, without waiting, and anything beyond it counts as damage; so does a length
    /// beyond the bound.
    /// </remarks>
    public Stream OpenRead(string path, int mostBytes)
    {
        var file = OperatingSystem.IsWindows()
            ? File.OpenHandle(path)
            : UnixFiles.TryOpen(path, UnixFiles.ReadOnly | UnixFiles.NoWait, out var error)
                ?? throw UnixFiles.Failure(path, error);
        return OpenPlain(file, path, mostBytes);
    }

    private static Stream OpenPlain(SafeFileHandle file, string path, int mostBytes)
    {
        try
        {
            var length = LengthOf(file, path);
            return length <= mostBytes ? new PlainFile(file, length, path) : throw TooLarge(path, mostBytes);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static InvalidDataException TooLarge(string path, int mostBytes) =>
        new($"\"{path}\" is larger than the {mostBytes} bytes that any file of its kind takes.");

    /// <summary>
    /// Whether opening the path to write would wait for ever, as on a pipe that nobody reads; a missing path would not.
    /// </summary>
    public static bool WouldWaitToWrite(string path)
    {
        if (OperatingSystem.IsWindows())
            return false;
        using var file = UnixFiles.TryOpen(path, UnixFiles.WriteOnly | UnixFiles.NoWait, out var error);
        return file is null && error == UnixFiles.NoReader;
    }

    private static long LengthOf(SafeFileHandle file, string path)
    {
        try
        {
            return RandomAccess.GetLength(file);
        }
        catch (NotSupportedException)
        {
            throw new InvalidDataException($"\"{path}\" is not a plain file.");
        }
    }

    public void Write(string path, byte[] bytes)
    {
        using var stream = Create(path);
        stream.Write(bytes);
        stream.Flush(flushToDisk);
    }

    /// <summary>
    /// A new, empty file that only its owner can read, in place of whatever stood there but a folder. A pipe would hold
    /// the write for ever, and a link, of either kind, would lead it into another file: each gives way. A folder that
    /// was removed under the game is made again, for its owner only.
    /// </summary>
    public static FileStream Create(string path, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        try
        {
            return CreateNew(path, share, bufferSize);
        }
        catch (DirectoryNotFoundException)
        {
            MakeFolderOf(path);
            return CreateNew(path, share, bufferSize);
        }
    }

    /// <summary>
    /// Opens a file to add to its end: one that is a plain file of this user's, under no other name; anything else in
    /// its place gives way to a new file, as <see cref="Create"/> makes it.
    /// </summary>
    public static FileStream OpenToAppend(string path, FileShare share)
    {
        if (OperatingSystem.IsWindows())
        {
            if (new FileInfo(path).LinkTarget is not null)
                File.Delete(path);
            return new FileStream(path, OwnerOnly.NewFile(FileMode.Append, share, bufferSize: 0));
        }
        var flags = UnixFiles.WriteOnly | UnixFiles.NoWait | UnixFiles.NoFollow;
        if (UnixFiles.TryOpen(path, flags, out _) is not { } file)
            return Create(path, share, bufferSize: 0);
        if (!UnixFiles.IsOwnPlainFile(file))
        {
            file.Dispose();
            return Create(path, share, bufferSize: 0);
        }
        var stream = new FileStream(file, FileAccess.Write, bufferSize: 0);
        stream.Seek(0, SeekOrigin.End);
        OwnerOnly.Restrict(file);
        return stream;
    }

    /// <summary>Only the name is removed, so nothing that it led to changes; the new file is made only where none is.</summary>
    private static FileStream CreateNew(string path, FileShare share, int bufferSize)
    {
        File.Delete(path);
        return new FileStream(path, OwnerOnly.NewFile(FileMode.CreateNew, share, bufferSize));
    }

    private static void MakeFolderOf(string path) => OwnerOnly.Folder(Path.GetDirectoryName(Path.GetFullPath(path))!);

    public void Move(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        if (flushToDisk && !OperatingSystem.IsWindows())
            FlushFolderOf(to);
    }

    public void Delete(string path) => File.Delete(path);

    public string[] List(string folder) => Directory.Exists(folder) ? Directory.GetFiles(folder) : [];

    /// <summary>A rename is a change to the folder. Unflushed, a power cut may undo it and yet keep a later one.</summary>
    private static void FlushFolderOf(string path)
    {
        using var folder = UnixFiles.TryOpen(Path.GetDirectoryName(Path.GetFullPath(path))!, UnixFiles.ReadOnly, out _);
        if (folder is null)
            return;
        try
        {
            RandomAccess.FlushToDisk(folder);
        }
        catch (IOException)
        {
            // The rename has happened, and a caller that heard of a failure would go on as if it had not.
        }
    }
}
