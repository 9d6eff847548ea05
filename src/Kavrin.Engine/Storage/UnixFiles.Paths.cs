using System.Runtime.InteropServices;

namespace Kavrin.Engine.Storage;

/// <summary>The system's own reading of a path, which the runtime's file classes do not give.</summary>
internal static partial class UnixFiles
{
    /// <summary>The path with every link in it followed; null when some part of it is missing.</summary>
    public static string? RealPath(string path)
    {
        var resolved = Resolve(path, IntPtr.Zero);
        if (resolved == IntPtr.Zero)
            return null;
        try
        {
            return Marshal.PtrToStringUTF8(resolved);
        }
        finally
        {
            Free(resolved);
        }
    }

    [DllImport("libc", EntryPoint = "realpath")]
    private static extern IntPtr Resolve([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void Free(IntPtr memory);
}
