using System.Text;
using Kavrin.Engine.Storage;

namespace Kavrin.Engine.Hosting;

/// <summary>
/// A file of lines that never outgrows its cap: when full it becomes "name.old" and a new one begins. Only its owner
/// can read it, since the lines may name the player.
/// </summary>
public sealed class CappedFile(string path, long maxBytes = 1 << 20) : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private FileStream? _stream;

    /// <summary>Appends a line. A failing disk loses the line: diagnostics must never stop the game.</summary>
    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            _stream ??= Open();
            if (_stream.Position > 0 && _stream.Position + bytes.Length > maxBytes)
            {
                Dispose();
                File.Move(path, path + ".old", overwrite: true);
                _stream = Open();
            }
            _stream.Write(bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    private FileStream Open()
    {
        if (DiskFiles.WouldWaitToWrite(path))
            throw new IOException($"\"{path}\" is a pipe that nobody reads.");
        var options = new FileStreamOptions
        {
            Mode = FileMode.Append,
            Access = FileAccess.Write,
            Share = FileShare.ReadWrite,
            BufferSize = 0,
        };
        if (OperatingSystem.IsWindows())
            return new FileStream(path, options);

        options.UnixCreateMode = OwnerOnly;
        var stream = new FileStream(path, options);
        // A file made by an older version, or by hand, may be open to all; the rotated copy keeps this mode too.
        if (File.GetUnixFileMode(stream.SafeFileHandle) != OwnerOnly)
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
        return stream;
    }
}
