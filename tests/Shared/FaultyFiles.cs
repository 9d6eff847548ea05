namespace Kavrin.Testing;

/// <summary>The real disk, until it is told to fail.</summary>
public sealed class FaultyFiles : IFiles
{
    private readonly DiskFiles _disk = new(flushToDisk: false);

    /// <summary>How many more writes and moves succeed; every later one fails, as on a full disk, which still deletes.</summary>
    public int ChangesLeft { get; set; } = int.MaxValue;

    public int Failures { get; private set; }

    /// <summary>Each path read, in order.</summary>
    public List<string> Reads { get; } = [];

    /// <summary>Paths that refuse every change, as a read-only file or folder does; a name is matched in full.</summary>
    public HashSet<string> ReadOnly { get; } = [];

    public bool Exists(string path) => _disk.Exists(path);

    public bool IsOwnFile(string path) => _disk.IsOwnFile(path);

    public string[] List(string folder) => _disk.List(folder);

    public byte[] Read(string path, int mostBytes)
    {
        Reads.Add(path);
        return _disk.Read(path, mostBytes);
    }

    public void Write(string path, byte[] bytes)
    {
        Refuse(path);
        // A write that fails gets half-way first, as on a full disk.
        _disk.Write(path, ChangesLeft > 0 ? bytes : bytes[..(bytes.Length / 2)]);
        Spend();
    }

    public void Move(string from, string to)
    {
        Refuse(from);
        Refuse(to);
        Spend();
        _disk.Move(from, to);
    }

    public void Delete(string path)
    {
        Refuse(path);
        _disk.Delete(path);
    }

    private void Refuse(string path)
    {
        if (ReadOnly.Contains(Path.GetFullPath(path)))
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }

    private void Spend()
    {
        if (ChangesLeft-- > 0)
            return;
        Failures++;
        throw new IOException("The disk is full.");
    }
}
