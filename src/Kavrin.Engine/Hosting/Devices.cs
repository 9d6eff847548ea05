namespace Kavrin.Engine.Hosting;

/// <summary>Everything in which one host differs from another.</summary>
public sealed record Devices
{
    public required AppInfo App { get; init; }

    public required IPlatform Platform { get; init; }

    /// <summary>The wall clock and the local time zone.</summary>
    public required TimeProvider Time { get; init; }

    public required ILogSink Log { get; init; }

    /// <summary>The read-only folder of content that ships with the game.</summary>
    public required string PackagePath { get; init; }

    /// <summary>The player's own folder: save, preferences, caches and logs.</summary>
    public required string DataPath { get; init; }

    public IFiles Files { get; init; } = new DiskFiles();

    /// <summary>What answers http and https requests; without one, the computer's network.</summary>
    public HttpMessageHandler? Http { get; init; }

    /// <summary>What answers <see cref="WebRequest.LocalServer"/> inside this process; without one, nothing does.</summary>
    public HttpMessageHandler? LocalServer { get; init; }

    /// <summary>
    /// How long a frame stands still for the servers' answers due in it, all together, which makes runs exact; after
    /// that the requests go on in game time. Null never holds up a frame, not even for a local file.
    /// </summary>
    public TimeSpan? NetworkPatience { get; init; }

    public required int RandomSeed { get; init; }

    /// <summary>The mixer that the sound device drains; without one the game plays silently.</summary>
    public Mixer? Sound { get; init; }

    public Vector2 ScreenSize { get; init; } = Display.StandardSize;

    /// <summary>The outside services by class name; the game gets by without any of them.</summary>
    public IReadOnlyDictionary<string, IServiceClass> Services { get; init; } = new Dictionary<string, IServiceClass>();

    public ISignInService SignIn { get; init; } = new NoSignIn();

    /// <summary>The frames that every load from this computer takes; without it, as long as another thread needs.</summary>
    public int? LoadFrames { get; init; }

    /// <summary>Whether the game is alone in its process, and so may stop every thread to collect garbage.</summary>
    public bool OwnsProcess { get; init; }

    /// <summary>Whether an exception in a callback ends the run; otherwise it is logged and the frame goes on.</summary>
    public bool StopOnException { get; init; }
}

/// <summary>What the application calls itself.</summary>
public sealed record AppInfo(string Name, string Identifier, string Version);
