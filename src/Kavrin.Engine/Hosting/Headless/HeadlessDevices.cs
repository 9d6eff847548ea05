namespace Kavrin.Engine.Hosting.Headless;

/// <summary>A wall clock that moves only when told to, backward too.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
}

/// <summary>A platform whose facts are set by hand and which records what it is asked to do.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public Language Language { get; set; } = Language.English;

    public string DeviceModel { get; set; } = "Headless";

    public string OperatingSystem { get; set; } = "None";

    public NetworkState Network { get; set; } = NetworkState.LocalArea;

    public bool CanOpenAddresses { get; set; } = true;

    public List<Uri> Opened { get; } = [];

    public List<string> ErrorsShown { get; } = [];

    public bool Open(Uri address)
    {
        if (CanOpenAddresses)
            Opened.Add(address);
        return CanOpenAddresses;
    }

    public void ShowError(string title, string message) => ErrorsShown.Add(message);
}

/// <summary>Keeps the log in memory.</summary>
public sealed class MemoryLog : ILogSink
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Infos => At(LogLevel.Info);

    public IEnumerable<string> Warnings => At(LogLevel.Warning);

    public IEnumerable<string> Errors => At(LogLevel.Error);

    /// <summary>Warnings and errors, in order.</summary>
    public IEnumerable<string> Problems => Lines.Where(line => line.Level > LogLevel.Info).Select(line => line.Message);

    public void Write(LogLevel level, string message) => Lines.Add((level, message));

    private IEnumerable<string> At(LogLevel level) =>
        Lines.Where(line => line.Level == level).Select(line => line.Message);
}
