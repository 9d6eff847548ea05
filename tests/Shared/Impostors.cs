using System.Runtime.InteropServices;
using System.Text;

namespace Kavrin.Testing;

/// <summary>What a hand may put where the game keeps a file of its own, to have the game write elsewhere or wait.</summary>
public enum Impostor
{
    LinkToAnotherFile,
    LinkToNowhere,
    LinkToDevice,
    HardLinkToAnotherFile,
    PipeNobodyReads,
    PipeSomebodyReads,
}

public static class Impostors
{
    /// <summary>
    /// Puts the impostor at the path; "elsewhere" is the file of someone else's that a link leads to. What it returns
    /// keeps a pipe read, and is to be disposed of after the check.
    /// </summary>
    public static IDisposable? Plant(this Impostor impostor, string path, string elsewhere)
    {
        switch (impostor)
        {
            case Impostor.LinkToAnotherFile:
                File.CreateSymbolicLink(path, elsewhere);
                return null;
            case Impostor.LinkToNowhere:
                File.CreateSymbolicLink(path, elsewhere + ".nowhere");
                return null;
            case Impostor.LinkToDevice:
                File.CreateSymbolicLink(path, "/dev/null");
                return null;
            case Impostor.HardLinkToAnotherFile:
                Assert.Equal(0, Link(Encoding.UTF8.GetBytes(elsewhere + '\0'), Encoding.UTF8.GetBytes(path + '\0')));
                return null;
            case Impostor.PipeNobodyReads:
                Pipes.Make(path);
                return null;
            default:
                Pipes.Make(path);
                return Pipes.Read(path);
        }
    }

    /// <summary>Whether the path now holds a plain file, neither a link nor a pipe; found out without waiting.</summary>
    public static bool IsPlainFile(string path)
    {
        if (new FileInfo(path) is not { Exists: true, LinkTarget: null })
            return false;
        using var file = Pipes.Read(path);
        try
        {
            RandomAccess.GetLength(file);
            return true;
        }
        catch (NotSupportedException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "link")]
    private static extern int Link(byte[] existing, byte[] name);
}
