namespace Kavrin.Engine.Storage;

/// <summary>What the system tells of a file without opening it: its kind, its names, whose it is and its length.</summary>
internal readonly record struct FileStatus(int Type, UnixFileMode Mode, uint Names, bool IsOwn, long Length)
{
    private const int FolderType = 0x4000;
    private const int PlainType = 0x8000;
    private const int LinkType = 0xA000;

    public bool IsFolder => Type == FolderType;

    public bool IsLink => Type == LinkType;

    public bool IsPlain => Type == PlainType;

    /// <summary>A plain file of this user's under this one name, as the program itself makes them.</summary>
    public bool IsOwnPlainFile => IsPlain && Names == 1 && IsOwn;
}
