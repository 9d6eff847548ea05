using System.Text;

namespace Kavrin.Engine.Hosting;

/// <summary>A file of lines that never outgrows its cap: when full it becomes "name.old" and a new one begins.</summary>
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

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
