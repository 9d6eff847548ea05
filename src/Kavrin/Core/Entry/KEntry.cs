namespace Kavrin;

/// <summary>The root of the running game: owns the configuration, the modules and the game state machine.</summary>
public partial class KEntry : Component
{
    private static readonly Slot<KEntry?> Instance = new();

    private KConfig? _config;

    /// <summary>The live entry; null before the first has woken and between the two of a restart.</summary>
    public static KEntry? instance => Instance.Value;

    public KConfig config => _config ??= CreateConfig() ?? new KConfig();

    protected virtual KConfig? CreateConfig() => new();

    protected override void OnWake() => Instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            Instance.Value = null;
    }
}
