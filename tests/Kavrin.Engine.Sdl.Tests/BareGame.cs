namespace Kavrin.Engine.Sdl.Tests;

/// <summary>An engine with no game in it, on the devices of a window host.</summary>
internal static class BareGame
{
    public static readonly AppInfo Info = new("Test", "test", "1.0.0");

    public static GameEngine On(WindowHost host, DirectoryInfo folder) =>
        new(
            new Devices
            {
                App = Info,
                Platform = host.Platform,
                Time = TimeProvider.System,
                Log = new MemoryLog(),
                PackagePath = folder.FullName,
                DataPath = folder.FullName,
                RandomSeed = 1,
            }
        );
}
