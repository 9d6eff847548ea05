/*
 * Runs the game in a window from start to exit code. Play opens the log, then the window, the
 * services and the engine, each needing the one before, and they are closed in the reverse order.
 * The log lies outside the try block, so it is still open when an error has to be written. The
 * caller keeps the player's folder and releases it after Play returns.
 */
using System.Runtime;
using System.Security.Cryptography;
using Plinkora.LocalServices;

namespace Plinkora.Desktop;

/// <summary>Puts the game, the engine and the window together.</summary>
internal static class DesktopGame
{
    /// <summary>
    /// The version keeps three parts of the assembly's four, such as 1.2.3 for 1.2.3.0.
    /// </summary>
    public static readonly AppInfo Info = new(
        "Plinkora",
        "com.plinkora.game",
        typeof(DesktopGame).Assembly.GetName().Version!.ToString(fieldCount: 3)
    );

    private static readonly string PackagePath = Path.Combine(AppContext.BaseDirectory, "package");

    /// <summary>Plays until the game ends, and returns the program's exit code.</summary>
    /// <exception cref="HostException">The game could not start or go on.</exception>
    public static int Play(PlayerFolder data)
    {
        // Holds back full blocking collections, which would show as a stutter in play.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        using var log = new FileLog(data.LogPath, TimeProvider.System);
        try
        {
            using var host = new WindowHost(Info, Display.StandardSize, Path.Combine(PackagePath, "icon.png"));
            using var services = new LocalServiceSet();
            // DevicesOf describes the machine, and the services add themselves to that before the
            // engine sees it.
            using var engine = new GameEngine(services.PlugInto(DevicesOf(host, data, log)));
            Log.Info($"{Info.Name} {Info.Version} on {host.Platform.OperatingSystem}.");
            if (data.Warning is { } warning)
                Log.Warning(warning);
            PlinkoraGame.Start();
            var exitCode = host.Run(engine);
            log.Write(LogLevel.Info, FormattableString.Invariant($"Ended with exit code {exitCode}."));
            return exitCode;
        }
        catch (Exception error) when (error is not HostException)
        {
            // Window and engine are already disposed here, so the error goes straight to the file.
            // A HostException skips this, as its message is already fit for the player.
            log.Write(LogLevel.Error, error.ToString());
            throw new HostException($"The game stopped on an error, which \"{data.LogPath}\" describes.");
        }
    }

    private static Devices DevicesOf(WindowHost host, PlayerFolder data, ILogSink log) =>
        new()
        {
            App = Info,
            Platform = host.Platform,
            Sound = host.Sound,
            Time = TimeProvider.System,
            Log = log,
            PackagePath = PackagePath,
            DataPath = data.FullPath,
            OwnsProcess = true,
            RandomSeed = RandomNumberGenerator.GetInt32(int.MaxValue),
        };
}
