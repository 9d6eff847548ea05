using System.Runtime.InteropServices;
using System.Text;

namespace Kavrin.Testing;

/// <summary>Named pipes, which stand where a file should and hold whoever opens them.</summary>
public static class Pipes
{
    private const uint OwnerOnly = 0b110_000_000;

    public static void Make(string path) => Assert.Equal(0, MakeFifo(Encoding.UTF8.GetBytes(path + '\0'), OwnerOnly));

    /// <summary>
    /// A pipe whose reader, if it waits for a writer, is let go after some seconds with nothing, so that code which must
    /// not wait fails its test rather than hanging it. The task ends when the reader has been let go.
    /// </summary>
    public static Task MakeLettingGo(string path)
    {
        Make(path);
        return Task.Delay(TimeSpan.FromSeconds(10)).ContinueWith(_ => DiskFiles.WouldWaitToWrite(path));
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(byte[] path, uint mode);
}
