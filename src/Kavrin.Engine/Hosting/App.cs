namespace Kavrin.Engine.Hosting;

/// <summary>The running application: its identity, its folders and the platform under it.</summary>
public static class App
{
    public static AppInfo Info => Devices.App;

    public static IPlatform Platform => Devices.Platform;

    public static string PackagePath => Devices.PackagePath;

    public static string DataPath => Devices.DataPath;

    private static Devices Devices => GameEngine.Current.Devices;

    /// <summary>Opens an https or mailto address. Other schemes could start programs, so they are refused.</summary>
    public static void OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "mailto"))
            Log.Warning($"Refused to open \"{address}\": only https and mailto addresses are opened.");
        else if (!Platform.Open(uri))
            Log.Warning($"Nothing on this computer could open {uri.Scheme} addresses.");
    }

    /// <summary>Gives back the memory of all that nothing refers to. It takes a frame or two, so call it between scenes.</summary>
    public static void ReleaseUnusedMemory()
    {
        if (Devices.OwnsProcess)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Exit(int code = 0) => GameEngine.Current.ExitCode ??= code;
}
