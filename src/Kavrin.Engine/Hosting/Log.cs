/*
 * Passes a message to the current engine's log device if its level reaches that engine's
 * threshold; a thread without an engine gets an exception.
 */
namespace Kavrin.Engine.Hosting;

public enum LogLevel
{
    /// <summary>
    /// Order matters: levels compare as numbers, and Info, being zero, is each engine's starting
    /// threshold.
    /// </summary>
    Info,
    Warning,
    Error,
}

/// <summary>Where a host keeps log lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The developers' log.</summary>
public static class Log
{
    private static readonly Slot<LogLevel> Lowest = new();

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel Threshold
    {
        get => Lowest.Value;
        set => Lowest.Value = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (level >= Threshold)
            GameEngine.Current.Devices.Log.Write(level, message);
    }
}
