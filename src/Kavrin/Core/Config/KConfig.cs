/*
 * Holds what config.ini sets and derives the content addresses from it. The constructor fixes the
 * local path and the starting language, and AttachConfigs then overwrites the defaults line by
 * line. The other addresses are built and logged when first read, then kept; SetContentServer
 * clears both server ones, so the next read follows the new cdn_url.
 */
namespace Kavrin;

/// <summary>The settings of config.ini, where the content lies, and the language of all texts.</summary>
public partial class KConfig
{
    private const string FileName = "config.ini";
    private const string PlatformFolder = "android/";

    private string? _pack_asset_root_path;
    private string? _server_asset_root_path;
    private readonly string _local_config_file_path;
    private string? _server_config_file_path;

    public KConfig()
    {
        _local_config_file_path = Announce("本机config.ini文件地址:", $"{App.PackagePath}/{FileName}");
        currentLanguage = StartingLanguage();
    }

    public string cdn_url { get; private set; } = "";

    /// <summary>
    /// OnGetOneConfig ignores an UPDATE_MODE that comes from a server.
    /// </summary>
    public EUpdateMode assets_update_mode { get; set; } = EUpdateMode.Wifi;

    /// <summary>The most content downloads that run at once.</summary>
    public int www_max_num { get; set; } = 20;

    public bool show_log { get; set; } = true;

    public bool show_gui { get; set; }

    /// <summary>
    /// Setting this alone leaves the game's speed as it is; OnGetOneConfig sets Clock.Scale along
    /// with it.
    /// </summary>
    public float time_scale { get; set; } = 1;

    public bool clean_cache { get; set; }

    public string local_config_file_path => _local_config_file_path;

    public string pack_asset_root_path =>
        _pack_asset_root_path ??= Announce("安装包自带资源目录:", $"{App.PackagePath}/{PlatformFolder}");

    /// <summary>Without a <see cref="cdn_url"/> this is no address, and must not be read as a path.</summary>
    public string server_asset_root_path =>
        _server_asset_root_path ??= Announce(
            "CDN资源目录:",
            cdn_url + (cdn_url.EndsWith('/') ? "" : "/") + PlatformFolder
        );

    /// <summary>
    /// The root already ends in a slash, so a cdn_url ending in "cdn" or "cdn/" gives
    /// "cdn/android/config.ini".
    /// </summary>
    public string server_config_file_path =>
        _server_config_file_path ??= Announce("服务器config.ini文件地址:", server_asset_root_path + FileName);

    /// <summary>
    /// Worked out at each read, so the answer can change with the network during a launch.
    /// </summary>
    public bool canGetServerAssets =>
        assets_update_mode switch
        {
            EUpdateMode.Request => true,
            EUpdateMode.Auto => App.Platform.Network != NetworkState.Offline,
            EUpdateMode.Wifi => App.Platform.Network == NetworkState.LocalArea,
            _ => false,
        };

    private static string Announce(string label, string path)
    {
        Log.Info(label + path);
        return path;
    }
}
