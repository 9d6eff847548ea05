namespace Kavrin;

// From the first frame to the first loading panel.
public partial class KEntry
{
    private const float ServerConfigTimeout = 2;

    /// <summary>Seconds that even a mode which insists on the server gives its file: an unreachable one must not stall the start.</summary>
    private const float InsistentServerConfigTimeout = 5;

    /// <summary>Bytes; a settings file is a few lines, and one that runs longer, the server's or the package's, is not read.</summary>
    private const int LargestConfig = 64 * 1024;

    /// <summary>
    /// Seconds that the whole update from the content server may take, its file of settings included, however many
    /// bundles it holds back: then the start goes on with the last complete set.
    /// </summary>
    private const float UpdateSeconds = 10;

    /// <summary>The same for a mode that insists on the server, which gives it longer but not for ever.</summary>
    private const float InsistentUpdateSeconds = 20;

    private float? _updateDeadline;

    public void LoadLocalConfig()
    {
        _kavrin_start_up = true;
        StartRoutine(ReadConfig(config.local_config_file_path, timeout: 0, fromRemote: false, then: () =>
            {
                if (config.canGetServerAssets)
                    LoadServerConfig();
                else
                    Initialize();
            }));
    }

    public void LoadServerConfig()
    {
        StartUpdateClock();
        var timeout =
            config.assets_update_mode == EUpdateMode.Request ? InsistentServerConfigTimeout : ServerConfigTimeout;
        StartRoutine(ReadConfig(config.server_config_file_path, timeout, fromRemote: true, then: Initialize));
    }

    /// <summary>
    /// Starts the clock of the update from the content server, unless it runs already, and gives the unscaled time at
    /// which the update gives up.
    /// </summary>
    internal float StartUpdateClock() =>
        _updateDeadline ??=
            Clock.UnscaledTime
            + (config.assets_update_mode == EUpdateMode.Request ? InsistentUpdateSeconds : UpdateSeconds);

    /// <summary>Runs once the configuration has been read.</summary>
    protected virtual void Initialize()
    {
        K.logEnable = config.show_log;
        Log.Threshold = config.show_log ? LogLevel.Info : LogLevel.Warning;
        if (config.clean_cache)
        {
            Preferences.Delete(App.Info.Version);
            ForgetCachedContent();
        }
        DownloadCache.RemoveDrafts();
        KArchiveModule.RemoveLeftoverDownloads();

        AddAllModules();
        foreach (var module in _type2ModuleDict.Values.ToArray())
            module.Initialize();
        _gameMachine = CreateGameMachine();
        _gameMachine.Initialize();

        SettleLanguage();
        K.UIModule().OpenPanel<KFirstLoadingPanel>(direct: true, _ => CachePackAssets());
    }

    private static void ForgetCachedContent()
    {
        KAssetsCacheState.ForgetRecordedSet();
        DownloadCache.Clear();
    }

    private IEnumerable<IPending?> ReadConfig(string path, float timeout, bool fromRemote, Action then)
    {
        string? error;
        if (fromRemote && config.cdn_url.Length == 0)
        {
            // The path would otherwise be read from the root of the disk.
            error = "No content server is set.";
        }
        else
        {
            using var request = WebRequest.Get(path, LargestConfig, timeout);
            yield return request;
            error = request.Error;
            if (error is null)
                config.AttachConfigs(request.Text, fromRemote);
        }

        if (error is not null)
            Log.Error($"{(fromRemote ? "服务器配置文件" : "本地配置文件")} {path} 加载失败,error {error}");
        then();
    }

    private void SettleLanguage()
    {
        Log.Info($"系统语言 {App.Platform.Language}");
        if (!KTools.HasTextColumn(config.currentLanguage))
        {
            Log.Info($"当前语言配置表不包含,{config.currentLanguage}游戏使用{Language.English}运行");
            config.currentLanguage = Language.English;
        }
        Log.Info($"游戏语言 {config.currentLanguage}");
    }
}
