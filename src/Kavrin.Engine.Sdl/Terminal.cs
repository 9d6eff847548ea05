using System.Runtime.InteropServices;

namespace Kavrin.Engine.Sdl;

/// <summary>Where a program with a window, and no console of its own, can tell the user something.</summary>
public sealed partial class Terminal
{
    private const int ParentProcess = -1;

    private readonly bool _isAbsent;

    /// <summary>On Windows this joins the console that started the program, so make it before anything is written.</summary>
    public Terminal() => _isAbsent = OperatingSystem.IsWindows() && !AttachConsole(ParentProcess);

    /// <summary>One line on standard error, or a message box after a double click on Windows.</summary>
    public unsafe void ShowError(string title, string message)
    {
        Console.Error.WriteLine($"{title}: {message}");
        if (_isAbsent)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
