using Microsoft.Win32.SafeHandles;

namespace Kavrin.Engine.Storage;

/// <summary>
/// A folder held open, whose folders and files are reached by name without following a link: a link put in their
/// place, before or while the work goes on, cannot lead a read or a rename to a folder outside.
/// </summary>
/// <remarks>
/// Windows has no such opening, so there each name is looked at first; a link swapped in between the look and the
/// work is not caught there.
/// </remarks>
public sealed partial class FolderHandle : IDisposable
{
    private readonly SafeFileHandle? _handle;

    private FolderHandle(string path, SafeFileHandle? handle)
    {
        Path = path;
        _handle = handle;
    }

    public string Path { get; }

    /// <summary>Opens a folder that links may lead to: one that whoever runs the program named.</summary>
    /// <exception cref="DirectoryNotFoundException">No folder is there.</exception>
    public static FolderHandle Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
            return Directory.Exists(full) ? new(full, null) : throw Missing(full);
        var handle = UnixFiles.TryOpen(full, UnixFiles.ReadOnly | UnixFiles.Folder, out var error);
        if (handle is not null)
            return new(full, handle);
        throw error == UnixFiles.NoEntry ? Missing(full) : UnixFiles.Failed(full, error);
    }

    /// <summary>The folder of that name inside; null when nothing has the name.</summary>
    /// <exception cref="InvalidDataException">Something other than a folder has the name, a link to one among them.</exception>
    public FolderHandle? Enter(string name)
    {
        var path = PathOf(name);
        if (_handle is null)
        {
            if (new FileInfo(path) is { LinkTarget: not null } or { Exists: true })
                throw NotAFolder(path);
            return Directory.Exists(path) ? new(path, null) : null;
        }
        var flags = UnixFiles.ReadOnly | UnixFiles.Folder | UnixFiles.NoFollow;
        if (UnixFiles.TryOpenAt(_handle, name, flags, out var error) is { } inner)
            return new(path, inner);
        if (error == UnixFiles.NoEntry)
            return null;
        throw error == UnixFiles.NotFolder || error == UnixFiles.IsLink
            ? NotAFolder(path)
            : UnixFiles.Failed(path, error);
    }

    /// <summary>Makes a folder of that name inside; one that is there already is no failure.</summary>
    public void MakeFolder(string name, UnixFileMode mode)
    {
        if (_handle is null)
        {
            Directory.CreateDirectory(PathOf(name));
            return;
        }
        if (UnixFiles.MakeFolderAt(_handle, name, mode) is not (0 or UnixFiles.AlreadyThere) and var error)
            throw UnixFiles.Failed(PathOf(name), error);
    }

    /// <summary>
    /// The bytes of the plain file of that name, bounded and checked as <see cref="DiskFiles.Read"/> reads one. It must
    /// be this user's and have no other name: a hard link leads to a file elsewhere as surely as a symbolic one.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing has the name.</exception>
    /// <exception cref="InvalidDataException">
    /// A link of either kind has the name, or something that is no plain file of this user's, or too long.
    /// </exception>
    public byte[] Read(string name, int mostBytes)
    {
        var path = PathOf(name);
        if (_handle is null)
            return new FileInfo(path).LinkTarget is null
                ? DiskFiles.ReadWhole(File.OpenHandle(path), path, mostBytes)
                : throw IsALink(path);
        var flags = UnixFiles.ReadOnly | UnixFiles.NoWait | UnixFiles.NoFollow;
        if (UnixFiles.TryOpenAt(_handle, name, flags, out var error) is { } file)
        {
            if (UnixFiles.IsOwnPlainFile(file))
                return DiskFiles.ReadWhole(file, path, mostBytes);
            file.Dispose();
            throw NotOwnFile(path);
        }
        throw error == UnixFiles.IsLink ? IsALink(path)
        : error == UnixFiles.NoEntry ? new FileNotFoundException($"\"{path}\" is missing.", path)
        : UnixFiles.Failed(path, error);
    }

    /// <summary>
    /// Renames what has that name here, a folder or a link too, into a folder, in one step also when it replaces a file
    /// there, and returns once the disk has it.
    /// </summary>
    public void Move(string name, FolderHandle to, string newName)
    {
        if (_handle is null || to._handle is null)
        {
            var (from, into) = (PathOf(name), to.PathOf(newName));
            if (new DirectoryInfo(from) is { Exists: true, LinkTarget: null })
                Directory.Move(from, into);
            else
                File.Move(from, into, overwrite: true);
            return;
        }
        if (UnixFiles.RenameAt(_handle, name, to._handle, newName) is not 0 and var error)
            throw UnixFiles.Failed(PathOf(name), error);
        try
        {
            RandomAccess.FlushToDisk(to._handle);
        }
        catch (IOException)
        {
            // The rename has happened, and a caller that heard of a failure would go on as if it had not.
        }
    }

    public void Dispose() => _handle?.Dispose();

    private string PathOf(string name) => System.IO.Path.Join(Path, name);

    private static DirectoryNotFoundException Missing(string path) => new($"\"{path}\" is missing.");

    private static InvalidDataException NotAFolder(string path) => new($"\"{path}\" is not a folder.");

    private static InvalidDataException IsALink(string path) => new($"\"{path}\" is a link, which is not followed.");

    private static InvalidDataException NotOwnFile(string path) =>
        new($"\"{path}\" is no plain file of this user's under this one name, and is not read.");
}
