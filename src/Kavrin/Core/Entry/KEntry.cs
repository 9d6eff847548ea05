namespace Kavrin;

/// <summary>The root of the running game: owns the configuration, the modules and the game state machine.</summary>
public partial class KEntry : Component
{
    public bool _playLaunchVideo = true;
    public KLaunchVideo? _launchVideoPlayer;

    private static readonly Slot<KEntry?> _instance = new();

    private KConfig? _config;
    private KGameMachine? _gameMachine;

    /// <summary>Null until the launch has reported, so that nothing is saved before the save has been read.</summary>
    private KArchiveModule? _archiveModule;

    private bool _kavrin_start_up;

    /// <summary>The live entry; null before the first has woken and between the two of a restart.</summary>
    public static KEntry? instance => _instance.Value;

    public KConfig config => _config ??= CreateConfig() ?? new KConfig();

    /// <summary>Null until the entry has initialised, and again after its teardown.</summary>
    public KGameMachine? gameMachine => _gameMachine;

    protected virtual KConfig? CreateConfig() => new();

    protected virtual KGameMachine CreateGameMachine() => new();

    protected override void OnWake()
    {
        if (instance is { } live)
        {
            var sharesNode = live.Node == Node;
            Log.Warning((sharesNode ? "只允许挂载一个 " : "只允许存在一个 ") + GetType().FullName);
            (sharesNode ? this : (EngineObject)Node).DestroyNow();
            return;
        }

        _instance.Value = this;
        Node.KeepAcrossScenes();
        if (!_playLaunchVideo)
            _launchVideoPlayer?.Node.Destroy();
        _playLaunchVideo &= _launchVideoPlayer is not null;
    }

    protected override void OnStart()
    {
        if (!Preferences.Has(App.Info.Version))
        {
            Preferences.SetString(App.Info.Version, "标记这个版本是否运行过");
            ForgetCachedContent();
        }
        if (!_playLaunchVideo)
            LoadLocalConfig();
    }

    protected override void OnUpdate()
    {
        if (!_kavrin_start_up && _launchVideoPlayer is { IsDestroyed: true, isVedioComplete: true })
            LoadLocalConfig();
        Drive(static logic => logic.DoUpdate());
    }

    protected override void OnFixedUpdate() => Drive(static logic => logic.DoFixedUpdate());

    protected override void OnLateUpdate() => Drive(static logic => logic.DoLateUpdate());

    protected override void OnGui()
    {
        if (_config is { show_gui: true })
            Drive(static logic => logic.DoOnGUI());
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            SaveAndUpload();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveAndUpload();
    }

    protected override void OnQuit() => _archiveModule?.SaveAll(true);

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        _instance.Value = null;
        GC.Collect();
    }

    private void Drive(Action<KLogic> call)
    {
        if (gameMachine is null)
            return;
        call(gameMachine);
        for (var i = 0; i < _typesList.Count; i++)
            call(_type2ModuleDict[_typesList[i]]);
    }

    private void SaveAndUpload()
    {
        _archiveModule?.SaveAll(true);
        _archiveModule?.UploadArchive2Cloud(null);
    }
}
