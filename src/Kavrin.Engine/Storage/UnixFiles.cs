using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kavrin.Engine.Storage;

/// <summary>
/// The system's own opening of a file, for what the runtime's cannot ask: no waiting on a pipe, no following of a link,
/// and a look at who owns the file and how many names it has.
/// </summary>
internal static partial class UnixFiles
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;

    /// <summary>The error of a pipe that is opened to write without waiting while nobody reads it.</summary>
    public const int NoReader = 6;

    public const int NoEntry = 2;
    public const int AlreadyThere = 17;
    public const int NotFolder = 20;
    private const int NotPermitted = 1;
    private const int Denied = 13;

    /// <summary>Where Linux puts some of its flags differs by processor.</summary>
    private static readonly bool HasArmFlags =
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;

    /// <summary>Opening a pipe that nobody writes would otherwise wait for a writer.</summary>
    public static readonly int NoWait = OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    /// <summary>The last name of the path may not be a link.</summary>
    public static readonly int NoFollow =
        OperatingSystem.IsMacOS() ? 0x100
        : HasArmFlags ? 0x8000
        : 0x20000;

    /// <summary>A program that the game starts, such as a browser, must not inherit the game's files.</summary>
    private static readonly int CloseOnStart = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>Opens the path, closed to programs that the game starts; null with the system's error when it cannot.</summary>
    public static SafeFileHandle? TryOpen(string path, int flags, out int error) =>
        Opened(Open(Name(path), flags | CloseOnStart), out error);

    private static SafeFileHandle? Opened(int descriptor, out int error)
    {
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>The exception that the runtime's own opening would have thrown for the system's error.</summary>
    public static Exception Failure(string path, int error) =>
        error switch
        {
            NoEntry when !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))) =>
                new DirectoryNotFoundException($"Could not find a part of the path \"{path}\"."),
            NoEntry => new FileNotFoundException($"Could not find file \"{path}\".", path),
            NotPermitted or Denied => new UnauthorizedAccessException($"Access to the path \"{path}\" is denied."),
            _ => new IOException($"\"{path}\" cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
        };

    /// <summary>
    /// Whether the open file is a plain file of this user's, under one name alone: so that writing it changes no other
    /// file. Where the system cannot tell its owner or names, a file that can be sought in counts as plain.
    /// </summary>
    public static bool IsOwnPlainFile(SafeFileHandle file) =>
        OperatingSystem.IsLinux() ? StatusOf(file, "", EmptyPath) is { IsOwnPlainFile: true } : file.CanSeek();

    /// <summary>What has the name in the folder, looked at without following a link; null when nothing has it. Linux alone.</summary>
    /// <exception cref="IOException">The system cannot look.</exception>
    public static FileStatus? StatusAt(SafeFileHandle folder, string name, string path)
    {
        if (StatusOf(folder, name, NoFollowAt) is { } status)
            return status;
        var error = Marshal.GetLastPInvokeError();
        return error == NoEntry ? null : throw Failed(path, error);
    }

    /// <summary>Null with the system's error to be had when it cannot tell.</summary>
    private static FileStatus? StatusOf(SafeFileHandle file, string path, int flags)
    {
        var status = new byte[StatusSize];
        if (Status(file, path, flags, TypeModeNamesOwnerSize, status) != 0)
            return null;
        var mode = BitConverter.ToUInt16(status, ModeAt);
        return new(
            mode & TypeMask,
            (UnixFileMode)(mode & ~TypeMask),
            BitConverter.ToUInt32(status, NamesAt),
            BitConverter.ToUInt32(status, OwnerAt) == EffectiveUser(),
            (long)BitConverter.ToUInt64(status, SizeAt)
        );
    }

    private static bool CanSeek(this SafeFileHandle file)
    {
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

    private const int StatusSize = 256;

    // Where the status holds the number of names, the owner, the mode and the length, in bytes.
    private const int NamesAt = 16;
    private const int OwnerAt = 20;
    private const int ModeAt = 28;
    private const int SizeAt = 40;
    private const int EmptyPath = 0x1000;
    private const int NoFollowAt = 0x100;
    private const uint TypeModeNamesOwnerSize = 0x1 | 0x2 | 0x4 | 0x8 | 0x200;
    private const int TypeMask = 0xF000;

    /// <summary>The runtime's own file classes refuse to open a folder, or to do so without waiting.</summary>
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    /// <summary>The same layout on every processor, unlike the older call.</summary>
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Status(
        SafeFileHandle file,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        byte[] status
    );

    /// <summary>The user whose rights the program runs with.</summary>
    [DllImport("libc", EntryPoint = "geteuid")]
    public static extern uint EffectiveUser();
}
