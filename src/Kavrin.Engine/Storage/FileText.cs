using System.Text;

namespace Kavrin.Engine.Storage;

/// <summary>How every text file of the game is read: as UTF-8, without the byte-order mark that some editors add.</summary>
public static class FileText
{
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        var mark = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(bytes.StartsWith(mark) ? bytes[mark.Length..] : bytes);
    }

    /// <summary>A text file, read as any file of the game is: bounded, and never waiting on what stands in its place.</summary>
    /// <exception cref="InvalidDataException">The file is too long, or is no plain file.</exception>
    public static string ReadText(this IFiles files, string path, int mostBytes) => Decode(files.Read(path, mostBytes));
}
