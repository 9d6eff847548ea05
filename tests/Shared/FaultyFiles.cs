namespace Kavrin.Testing;

/// <summary>The real disk, until it is told to fail.</summary>
public sealed class FaultyFiles : IFiles
{
    private readonly DiskFiles _disk = new(flushToDisk: false);

    /// <summary>How many more writes, moves and deletions succeed; every later one fails.</summary>
    public int ChangesLeft { get; set; } = int.MaxValue;

    public int Failures { get; private set; }

    public bool Exists(string path) => _disk.Exists(path);

    public byte[] Read(string path) => _disk.Read(path);

    public void Write(string path, byte[] bytes)
    {
        // A write that fails gets half-way first, as on a full disk.
        _disk.Write(path, ChangesLeft > 0 ? bytes : bytes[..(bytes.Length / 2)]);
        Spend();
    }

    public void Move(string from, string to)
    {
        Spend();
        _disk.Move(from, to);
    }

    public void Delete(string path)
    {
        Spend();
        _disk.Delete(path);
    }

    private void Spend()
    {
        if (ChangesLeft-- > 0)
            return;
        Failures++;
        throw new IOException("The disk is full.");
    }
}
