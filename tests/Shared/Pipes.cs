using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Kavrin.Testing;

/// <summary>Named pipes, which stand where a file should and hold whoever opens them.</summary>
public static class Pipes
{
    private const uint OwnerOnly = 0b110_000_000;
    private const int ReadWithoutWaiting = 0x800;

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

    /// <summary>
    /// Opens any file to read without waiting; a pipe so opened is read, so that a writer can open it without waiting.
    /// </summary>
    public static SafeFileHandle Read(string path)
    {
        var descriptor = Open(Encoding.UTF8.GetBytes(path + '\0'), ReadWithoutWaiting);
        Assert.True(descriptor >= 0);
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(byte[] path, uint mode);

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open(byte[] path, int flags);
}
