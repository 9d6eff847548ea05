using System.Text;
using Kavrin.Engine.Storage;

namespace Kavrin.Engine.Hosting;

/// <summary>
/// A file of lines that never outgrows its cap: when full it becomes "name.old" and a new one begins. Only its owner
/// can read it, since the lines may name the player, and it is opened as the saves are: whatever else stands in its
/// place, a link, a pipe or a device, gives way to a plain file.
/// </summary>
public sealed class CappedFile(string path, long maxBytes = 1 << 20) : IDisposable
{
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

                // A rename moves the name alone, so a link that stood at "name.old" is replaced, never written through.
                File.Move(path, path + ".old", overwrite: true);
                _stream = DiskFiles.Create(path, FileShare.ReadWrite, bufferSize: 0);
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

    /// <summary>Readers may look in while the game writes.</summary>
    private FileStream Open() => DiskFiles.OpenToAppend(path, FileShare.ReadWrite);
}
