using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Kavrin.Engine.Storage;

/// <summary>The calls that work by name inside an open folder, which the runtime's own file classes lack.</summary>
internal static partial class UnixFiles
{
    /// <summary>Only a folder may be opened.</summary>
    public static readonly int Folder =
        OperatingSystem.IsMacOS() ? 0x100000
        : HasArmFlags ? 0x4000
        : 0x10000;

    private const int Create = 0x40;
    private const int Exclusive = 0x80;

    /// <summary>The error of a link met where none is followed.</summary>
    public static readonly int IsLink = OperatingSystem.IsMacOS() ? 62 : 40;

    /// <summary>Opens the name inside the folder, as <see cref="TryOpen"/> opens a path.</summary>
    public static SafeFileHandle? TryOpenAt(SafeFileHandle folder, string name, int flags, out int error) =>
        Opened(OpenAt(Descriptor(folder), Name(name), flags | CloseOnStart), out error);

    /// <summary>
    /// Makes a new file of that name inside, to write, that only its owner can read; never through a link, nor over
    /// anything already there. Linux's flags alone.
    /// </summary>
    public static SafeFileHandle? TryCreateAt(SafeFileHandle folder, string name, UnixFileMode mode, out int error) =>
        Opened(
            OpenAt(Descriptor(folder), Name(name), WriteOnly | Create | Exclusive | NoFollow | CloseOnStart, (int)mode),
            out error
        );

    /// <returns>The system's error, or 0.</returns>
    public static int DeleteAt(SafeFileHandle folder, string name) =>
        DeleteAt(Descriptor(folder), Name(name), 0) < 0 ? Marshal.GetLastPInvokeError() : 0;

    /// <summary>Changes the mode of what has the name inside, refusing a link.</summary>
    /// <returns>The system's error, or 0.</returns>
    public static int ChangeModeAt(SafeFileHandle folder, string name, UnixFileMode mode) =>
        ChangeModeAt(Descriptor(folder), Name(name), (int)mode, NoFollowAt) < 0 ? Marshal.GetLastPInvokeError() : 0;

    /// <summary>Where Linux lists what the open folder holds, whatever its path has come to name since.</summary>
    public static string ListingOf(SafeFileHandle folder) => $"/proc/self/fd/{Descriptor(folder)}";

    /// <returns>The system's error, or 0.</returns>
    public static int MakeFolderAt(SafeFileHandle folder, string name, UnixFileMode mode) =>
        MakeFolderAt(Descriptor(folder), Name(name), (int)mode) < 0 ? Marshal.GetLastPInvokeError() : 0;

    /// <returns>The system's error, or 0.</returns>
    public static int RenameAt(SafeFileHandle from, string name, SafeFileHandle to, string newName) =>
        RenameAt(Descriptor(from), Name(name), Descriptor(to), Name(newName)) < 0 ? Marshal.GetLastPInvokeError() : 0;

    /// <summary>The system's reason, with its number as the code, so that a full disk can be told apart.</summary>
    public static IOException Failed(string path, int error) =>
        new($"\"{path}\": {Marshal.GetPInvokeErrorMessage(error)}", error);

    private static int Descriptor(SafeFileHandle file) => (int)file.DangerousGetHandle();

    private static byte[] Name(string name) => Encoding.UTF8.GetBytes(name + '\0');

    [DllImport("libc", EntryPoint = "openat", SetLastError = true)]
    private static extern int OpenAt(int folder, byte[] name, int flags);

    [DllImport("libc", EntryPoint = "openat", SetLastError = true)]
    private static extern int OpenAt(int folder, byte[] name, int flags, int mode);

    [DllImport("libc", EntryPoint = "unlinkat", SetLastError = true)]
    private static extern int DeleteAt(int folder, byte[] name, int flags);

    [DllImport("libc", EntryPoint = "fchmodat", SetLastError = true)]
    private static extern int ChangeModeAt(int folder, byte[] name, int mode, int flags);

    [DllImport("libc", EntryPoint = "mkdirat", SetLastError = true)]
    private static extern int MakeFolderAt(int folder, byte[] name, int mode);

    [DllImport("libc", EntryPoint = "renameat", SetLastError = true)]
    private static extern int RenameAt(int from, byte[] name, int to, byte[] newName);
}
