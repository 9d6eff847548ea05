namespace Kavrin.Engine.Storage;

/// <summary>The file operations on which saved data rests; a test can make each of them fail.</summary>
public interface IFiles
{
    bool Exists(string path);

    /// <summary>
    /// Whether the path holds a plain file of the owner's, as a write leaves it: not a link, a pipe, a device or a
    /// folder that a hand put in its place.
    /// </summary>
    bool IsOwnFile(string path) => Exists(path);

    /// <summary>The file's bytes; a file longer than <paramref name="mostBytes"/> counts as damaged.</summary>
    /// <exception cref="InvalidDataException">The file is too long, or is no plain file.</exception>
    byte[] Read(string path, int mostBytes);

    /// <summary>The file's bytes a piece at a time, to be looked through without holding them all; bounded as by <see cref="Read"/>.</summary>
    /// <exception cref="InvalidDataException">The file is too long, or is no plain file; also while it is read.</exception>
    Stream OpenRead(string path, int mostBytes) => new MemoryStream(Read(path, mostBytes), writable: false);

    /// <summary>Creates or overwrites a file that only its owner can read, and returns once the disk has it.</summary>
    void Write(string path, byte[] bytes);

    /// <summary>Renames a file, in one step also when it replaces another, and returns once the disk has it.</summary>
    void Move(string from, string to);

    /// <summary>Deletes the file when there is one.</summary>
    void Delete(string path);

    /// <summary>The paths of the files in the folder; none when there is no folder.</summary>
    string[] List(string folder);
}
