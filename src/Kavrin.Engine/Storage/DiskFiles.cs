using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Kavrin.Engine.Storage;

/// <summary>The real file system.</summary>
/// <param name="flushToDisk">False trades safety in a power cut for speed, which suits headless runs.</param>
public sealed class DiskFiles(bool flushToDisk = true) : IFiles
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;

    /// <summary>The error of a pipe that is opened to write without waiting while nobody reads it.</summary>
    private const int NoReader = 6;

    /// <summary>Opening a pipe that nobody writes would otherwise wait for a writer.</summary>
    private static readonly int NoWait = OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    public bool Exists(string path) => File.Exists(path);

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
        if (OperatingSystem.IsWindows())
        {
            if (new FileInfo(path) is { Exists: true } info && info.Length > mostBytes)
                throw TooLarge(path, mostBytes);
            return File.OpenRead(path);
        }
        if (Open(Encoding.UTF8.GetBytes(path + '\0'), ReadOnly | NoWait) is not (>= 0 and var descriptor))
            return File.OpenRead(path);
        return OpenPlain(new SafeFileHandle(descriptor, ownsHandle: true), path, mostBytes);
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
        var descriptor = Open(Encoding.UTF8.GetBytes(path + '\0'), WriteOnly | NoWait);
        if (descriptor >= 0)
            new SafeFileHandle(descriptor, ownsHandle: true).Dispose();
        return descriptor < 0 && Marshal.GetLastPInvokeError() == NoReader;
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

    /// <remarks>
    /// A folder that was removed under the game is made again, for its owner only. A pipe in the file's place would hold
    /// the write for ever, and a link would lead it to a file of someone else's: either gives way to a plain file.
    /// </remarks>
    public void Write(string path, byte[] bytes)
    {
        if (new FileInfo(path).LinkTarget is not null || WouldWaitToWrite(path))
            File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        FileStream stream;
        try
        {
            stream = new FileStream(path, options);
        }
        catch (DirectoryNotFoundException)
        {
            MakeFolderOf(path);
            stream = new FileStream(path, options);
        }
        using (stream)
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk);
        }
    }

    private static void MakeFolderOf(string path) => MakeFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);

    /// <summary>
    /// Makes the folder, and each missing above it, for its owner only: the system would make those above it open to
    /// all.
    /// </summary>
    public static DirectoryInfo MakeFolder(string path)
    {
        var folder = new DirectoryInfo(Path.GetFullPath(path));
        if (OperatingSystem.IsWindows() || folder.Exists)
            return Directory.CreateDirectory(folder.FullName);
        if (folder.Parent is { } above)
            MakeFolder(above.FullName);
        return Directory.CreateDirectory(
            folder.FullName,
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        );
    }

    public void Move(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        if (flushToDisk && !OperatingSystem.IsWindows())
            FlushFolderOf(to);
    }

    public void Delete(string path) => File.Delete(path);

    /// <summary>A rename is a change to the folder. Unflushed, a power cut may undo it and yet keep a later one.</summary>
    private static void FlushFolderOf(string path)
    {
        var name = Encoding.UTF8.GetBytes(Path.GetDirectoryName(Path.GetFullPath(path)) + '\0');
        if (Open(name, ReadOnly) is not (>= 0 and var descriptor))
            return;
        using var folder = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            RandomAccess.FlushToDisk(folder);
        }
        catch (IOException)
        {
            // The rename has happened, and a caller that heard of a failure would go on as if it had not.
        }
    }

    /// <summary>The runtime's own file classes refuse to open a folder.</summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    /// <summary>A plain file's own length and no more: one that runs on past it, as a device does, or ends early, is damaged.</summary>
    private sealed class PlainFile(SafeFileHandle file, long length, string path) : Stream
    {
        private long _position;
        private bool _endChecked;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => length;

        public override long Position
        {
            get => _position;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            if (buffer.IsEmpty)
                return 0;
            if (_position == length)
            {
                if (!_endChecked && RandomAccess.Read(file, buffer[..1], _position) > 0)
                    throw new InvalidDataException($"\"{path}\" is not a plain file.");
                _endChecked = true;
                return 0;
            }
            var read = RandomAccess.Read(file, buffer[..(int)Math.Min(buffer.Length, length - _position)], _position);
            _position += read > 0 ? read : throw new InvalidDataException($"\"{path}\" ended early.");
            return read;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }
    }
}
