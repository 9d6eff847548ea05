using System.Runtime.CompilerServices;

namespace Kavrin.Engine.Hosting.Headless;

/// <summary>Runs a game without window or sound, frame by frame, for tests and tools.</summary>
public partial class HeadlessHost : IDisposable
{
    private const double FrameSeconds = 1.0 / Clock.FramesPerSecond;

    private readonly DirectoryInfo? _temporaryData;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        _temporaryData = options.DataPath is null ? Directory.CreateTempSubdirectory("kavrin-") : null;
        WallClock = new ManualClock(options.StartTime, options.TimeZone);
        Platform = new HeadlessPlatform { Language = options.Language };
        var devices = new Devices
        {
            App = options.App,
            Platform = Platform,
            Time = WallClock,
            Log = Log,
            PackagePath = options.PackagePath,
            DataPath = (_temporaryData ?? Directory.CreateDirectory(options.DataPath!)).FullName,
            Files = new DiskFiles(flushToDisk: false),
            NetworkPatience = TimeSpan.FromSeconds(30),
            RandomSeed = options.RandomSeed,
            ScreenSize = options.ScreenSize,
            LoadFrames = options.LoadFrames,
            StopOnException = true,
        };
        Engine = new GameEngine(options.Customize?.Invoke(devices) ?? devices);
    }

    /// <summary>After every frame, whichever helper ran it.</summary>
    public event Action? Stepped;

    public GameEngine Engine { get; }

    public ManualClock WallClock { get; }

    public HeadlessPlatform Platform { get; }

    public MemoryLog Log { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepLong(FrameSeconds);
    }

    /// <summary>Runs a single frame that took <paramref name="seconds"/>.</summary>
    public void StepLong(double seconds)
    {
        WallClock.Now += TimeSpan.FromSeconds(seconds);
        Engine.RunFrame(seconds);
        Stepped?.Invoke();
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * Clock.FramesPerSecond));

    /// <summary>Steps until the condition holds, and throws when it has not within <paramref name="maxFrames"/>.</summary>
    public void StepUntil(
        Func<bool> condition,
        int maxFrames = 3600,
        [CallerArgumentExpression(nameof(condition))] string? description = null
    )
    {
        Engine.MakeCurrent();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames == maxFrames)
            {
                var problems = string.Join('\n', Log.Problems.TakeLast(5));
                throw new TimeoutException($"Not reached in {maxFrames} frames: {description}\n{problems}");
            }
            Step();
        }
    }

    /// <summary>The screen as it looks now.</summary>
    public Picture TakePicture(float density = 1) => Picture.Of(Engine.Draw(density));

    /// <summary>The whole of a window of that size in device pixels, the screen letterboxed in it, as it looks now.</summary>
    public Picture TakePicture(Vector2 windowSize) =>
        Picture.Of(Engine.Draw(Letterbox.Fit(Engine.Devices.ScreenSize, windowSize), windowSize));

    public virtual void Dispose()
    {
        Engine.Dispose();
        if (_temporaryData is not null && Directory.Exists(_temporaryData.FullName))
            _temporaryData.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}
