namespace Kavrin.Engine.Hosting.Headless;

/// <summary>The world that a headless game wakes up in. The same options and inputs give the same run.</summary>
public sealed record HeadlessOptions
{
    public AppInfo App { get; init; } = new("Headless", "test.headless", "1.0.0");

    public Vector2 ScreenSize { get; init; } = Display.StandardSize;

    public int RandomSeed { get; init; } = 1;

    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;

    public Language Language { get; init; } = Language.English;

    /// <summary>The frames from the start of a load from this computer to its end.</summary>
    public int LoadFrames { get; init; } = 1;

    public string PackagePath { get; init; } = Path.Combine(AppContext.BaseDirectory, "package");

    /// <summary>The data folder; without one the host makes a temporary folder and removes it again.</summary>
    public string? DataPath { get; init; }

    /// <summary>Swaps devices before the engine starts, to inject faults for instance.</summary>
    public Func<Devices, Devices>? Customize { get; init; }
}
