using System.Runtime.InteropServices;
using System.Text;

namespace Kavrin.Testing;

/// <summary>Named pipes, which stand where a file should and hold whoever opens them.</summary>
public static class Pipes
{
    private const uint OwnerOnly = 0b110_000_000;

    public static void Make(string path) => Assert.Equal(0, MakeFifo(Encoding.UTF8.GetBytes(path + '\0'), OwnerOnly));

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(byte[] path, uint mode);
}
