/*
 * Calls the C library's open, openat, mkdirat and renameat, the last three resolving a relative
 * name against an open folder's descriptor. The wrappers turn handles into descriptors and strings
 * into bytes, then return the raw result, which is -1 on failure. The reason must then be read
 * from Error before another call replaces it. Flags and error numbers that differ between macOS
 * and Linux are picked once, when the class is initialised.
 */
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Kavrin.Engine.Storage;

public sealed partial class FolderHandle
{
    /// <summary>The system calls that work relative to an open folder, which the runtime's own file classes lack.</summary>
    private static class Unix
    {
        public const int ReadOnly = 0;
        public const int NoEntry = 2;
        public const int AlreadyThere = 17;
        public const int NotFolder = 20;

        /// <summary>
        /// Stays above the flags: static initialisers run in textual order, so a flag set earlier
        /// would see false and take Linux's value on a Mac.
        /// </summary>
        private static readonly bool IsMac = OperatingSystem.IsMacOS();

        /// <summary>Where Linux puts two of its flags differs by processor.</summary>
        private static readonly bool HasArmFlags =
            RuntimeInformation.ProcessArchitecture
            is Architecture.Arm
                or Architecture.Arm64
                or Architecture.Armv6
                or Architecture.Ppc64le;

        /// <summary>
        /// Without it, opening a pipe to read would block until a writer came.
        /// </summary>
        public static readonly int NoWait = IsMac ? 0x4 : 0x800;
        public static readonly int Folder =
            IsMac ? 0x100000
            : HasArmFlags ? 0x4000
            : 0x10000;
        /// <summary>
        /// Refuses a link only as the last part of a path; links in earlier parts are still
        /// followed.
        /// </summary>
        public static readonly int NoLinks =
            IsMac ? 0x100
            : HasArmFlags ? 0x8000
            : 0x20000;

        /// <summary>Or a program that the process starts would inherit the descriptor.</summary>
        public static readonly int CloseOnRun = IsMac ? 0x1000000 : 0x80000;

        /// <summary>The error of a link met where no link is followed.</summary>
        public static readonly int IsLink = IsMac ? 62 : 40;

        public static int Error => Marshal.GetLastPInvokeError();

        /// <summary>
        /// Disposing the handle closes the descriptor, so each descriptor gets one owner.
        /// </summary>
        public static SafeFileHandle Own(int descriptor) => new(descriptor, ownsHandle: true);

        public static int Open(string path, int flags) => Open(Name(path), flags);

        public static int OpenAt(SafeFileHandle folder, string name, int flags) =>
            OpenAt((int)folder.DangerousGetHandle(), Name(name), flags);

        /// <summary>
        /// The process's umask may still clear bits of the mode.
        /// </summary>
        public static int MakeFolderAt(SafeFileHandle folder, string name, UnixFileMode mode) =>
            MakeFolderAt((int)folder.DangerousGetHandle(), Name(name), (int)mode);

        public static int RenameAt(SafeFileHandle from, string name, SafeFileHandle to, string newName) =>
            RenameAt((int)from.DangerousGetHandle(), Name(name), (int)to.DangerousGetHandle(), Name(newName));

        /// <summary>
        /// A byte array is passed without a terminator, so C needs the zero added: "a" becomes 61
        /// 00.
        /// </summary>
        private static byte[] Name(string path) => Encoding.UTF8.GetBytes(path + '\0');

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int Open(byte[] path, int flags);

        [DllImport("libc", EntryPoint = "openat", SetLastError = true)]
        private static extern int OpenAt(int folder, byte[] name, int flags);

        [DllImport("libc", EntryPoint = "mkdirat", SetLastError = true)]
        private static extern int MakeFolderAt(int folder, byte[] name, int mode);

        [DllImport("libc", EntryPoint = "renameat", SetLastError = true)]
        private static extern int RenameAt(int from, byte[] name, int to, byte[] newName);
    }
}
