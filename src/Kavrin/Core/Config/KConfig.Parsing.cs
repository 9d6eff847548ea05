namespace Kavrin;

public partial class KConfig
{
    private const char separator = '=';
    private const int FewestDownloads = 10;
    private const int MostDownloads = 100;

    /// <summary>Applies the lines of one config.ini in order, so a later value of a key wins.</summary>
    public void AttachConfigs(string configs, bool fromRemote)
    {
        foreach (var line in configs.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (line.StartsWith("//", StringComparison.Ordinal))
                continue;
            if (line.Split(separator, StringSplitOptions.TrimEntries) is not [var key, var value])
            {
                Log.Warning($"无效配置,{line}");
                continue;
            }

            Log.Info($"{(fromRemote ? "读取服务器游戏配置" : "读取本地游戏配置")} key: {key} value: {value}");
            try
            {
                if (value.Length > 0)
                    OnGetOneConfig(key, value, fromRemote);
            }
            catch (Exception)
            {
                Log.Warning($"解析配置失败,{line}");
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
                cdn_url = value;
                _server_asset_root_path = null;
                break;
            case EConfig.UPDATE_MODE when !fromRemote:
                SetUpdateMode(value);
                break;
            case EConfig.WWW_SYNC_NUM:
                var count = int.TryParse(value, CultureInfo.InvariantCulture, out var number) ? number : 0;
                www_max_num = Math.Clamp(count, FewestDownloads, MostDownloads);
                break;
            case EConfig.SHOW_LOG:
                show_log = IsTrue(value);
                break;
            case EConfig.SHOW_GUI:
                show_gui = IsTrue(value);
                break;
            case EConfig.TIME_SCALE:
                var isNumber = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale);
                Clock.Scale = time_scale = isNumber && float.IsFinite(scale) && scale >= 0 ? scale : 1;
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

    private static bool IsTrue(string value) => bool.TryParse(value, out var truth) && truth;

    /// <summary>Matches names only, where <c>Enum.TryParse</c> would take numbers and lists too.</summary>
    private static T? Named<T>(string name)
        where T : struct, Enum =>
        Enum.GetValues<T>()
            .Cast<T?>()
            .FirstOrDefault(member => name.Equals(member.ToString(), StringComparison.OrdinalIgnoreCase));

    private void SetUpdateMode(string value)
    {
        if (Named<EUpdateMode>(value) is { } mode)
            assets_update_mode = mode;
        else
            Log.Warning($"无效的资源更新模式配置 {value}");
    }
}
