namespace Kavrin.Engine.Storage;

/// <summary>
/// A file that memory holds as it was last read or written, so that it is written again when a hand removes it.
/// </summary>
internal sealed class KeptFile(IFiles files, string path)
{
    public string Path => path;

    /// <summary>The bytes last read or written; null when the game knows of no such file.</summary>
    public byte[]? Held { get; private set; }

    /// <summary>Holds bytes that were just read from the file.</summary>
    public void Hold(byte[] bytes) => Held = bytes;

    /// <summary>Lets go of the file, after it was moved or deleted by the game itself.</summary>
    public void Forget() => Held = null;

    public void Write(byte[] bytes)
    {
        files.WriteWhole(path, bytes);
        Held = bytes;
    }

    /// <summary>
    /// Writes the held bytes again when the file is gone, or something else stands in its place; a check of its name,
    /// when it is not.
    /// </summary>
    public void RestoreLost()
    {
        if (Held is { } bytes && !files.IsOwnFile(path))
            files.WriteWhole(path, bytes);
    }
}
