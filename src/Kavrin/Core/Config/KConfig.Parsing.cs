namespace Kavrin;

public partial class KConfig
{
    private const char separator = '=';
    private const int FewestDownloads = 10;
    private const int MostDownloads = 100;

    // A slower game looks frozen, and a faster one outruns the player.
    private const float SlowestTimeScale = 0.25f;
    private const float FastestTimeScale = 4;

    /// <summary>A server may speed the game up, but never slow it: it cannot be trusted with the player's time.</summary>
    private const float SlowestRemoteTimeScale = 1;

    /// <summary>Applies the lines of one config.ini in order, so a later value of a key wins.</summary>
    public void AttachConfigs(string configs, bool fromRemote)
    {
        foreach (var line in configs.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (line.StartsWith("//", StringComparison.Ordinal))
                continue;
            if (line.Split(separator, StringSplitOptions.TrimEntries) is not [var key, var value])
            {
                Log.Warning($"无效配置,{LogText.Printable(line)}");
                continue;
            }

            var source = fromRemote ? "读取服务器游戏配置" : "读取本地游戏配置";
            Log.Info($"{source} key: {LogText.Printable(key)} value: {LogText.Printable(value)}");
            try
            {
                if (value.Length > 0)
                    OnGetOneConfig(key, value, fromRemote);
            }
            catch (Exception)
            {
                Log.Warning($"解析配置失败,{LogText.Printable(line)}");
            }
        }
    }

    /// <summary>Applies one key; false when it is none of <see cref="EConfig"/>, for a subclass to try.</summary>
    public virtual bool OnGetOneConfig(string key, string value, bool fromRemote)
    {
        switch (Named<EConfig>(key))
        {
            case null:
                return false;
            case EConfig.CDN:
                SetContentServer(value);
                break;
            case EConfig.UPDATE_MODE when !fromRemote:
                SetUpdateMode(value);
                break;
            case EConfig.WWW_SYNC_NUM:
                // Read as a double, so that a huge count is many downloads rather than none.
                var isCount = double.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count);
                www_max_num = (int)
                    Math.Clamp(isCount && !double.IsNaN(count) ? count : 0, FewestDownloads, MostDownloads);
                break;
            case EConfig.SHOW_LOG:
                show_log = IsTrue(value);
                break;
            case EConfig.SHOW_GUI:
                show_gui = IsTrue(value);
                break;
            case EConfig.TIME_SCALE:
                Clock.Scale = time_scale = TimeScale(value, fromRemote);
                break;
            case EConfig.CLEAN_CACHE:
                clean_cache = IsTrue(value);
                break;
            case EConfig.FORCE_LANGUAGE:
                ForceLanguage(value);
                break;
        }
        return true;
    }

    private static float TimeScale(string value, bool fromRemote)
    {
        if (
            !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale)
            || float.IsNaN(scale)
            || scale < 0
        )
            return 1;
        return Math.Clamp(scale, fromRemote ? SlowestRemoteTimeScale : SlowestTimeScale, FastestTimeScale);
    }

    private static bool IsTrue(string value) => bool.TryParse(value, out var truth) && truth;

    /// <summary>Matches names only, where <c>Enum.TryParse</c> would take numbers and lists too.</summary>
    private static T? Named<T>(string name)
        where T : struct, Enum =>
        Enum.GetValues<T>()
            .Cast<T?>()
            .FirstOrDefault(member => name.Equals(member.ToString(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Content is code's input, so a server that is not on this computer must prove who it is.</summary>
    private void SetContentServer(string value)
    {
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && WebRequest.IsAllowedServer(uri))
        {
            cdn_url = value;
            (_server_asset_root_path, _server_config_file_path) = (null, null);
        }
        else
            Log.Warning(
                $"The content server must be an https address, or http on this computer: {LogText.Printable(value)}"
            );
    }

    private void SetUpdateMode(string value)
    {
        if (Named<EUpdateMode>(value) is { } mode)
            assets_update_mode = mode;
        else
            Log.Warning($"无效的资源更新模式配置 {LogText.Printable(value)}");
    }
}
