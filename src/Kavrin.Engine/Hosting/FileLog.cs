namespace Kavrin.Engine.Hosting;

/// <summary>
/// Keeps the log in a size-capped file, each entry with its time and level, and no character in it that could forge
/// another.
/// </summary>
public sealed class FileLog(string path, TimeProvider time) : ILogSink, IDisposable
{
    private readonly CappedFile _file = new(path);

    public void Write(LogLevel level, string message) =>
        _file.AppendLine(
            FormattableString.Invariant(
                $"{time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} [{level}] {LogText.Entry(message)}"
            )
        );

    public void Dispose() => _file.Dispose();
}
