namespace Kavrin;

/// <summary>The keys of config.ini.</summary>
public enum EConfig
{
    NONE,
    CDN,
    UPDATE_MODE,
    WWW_SYNC_NUM,
    SHOW_LOG,
    SHOW_GUI,
    TIME_SCALE,
    CLEAN_CACHE,
    CLEAN_ARCHIVE,
    FORCE_LANGUAGE,
    REQUEST_MIN_ASSET_VERSION_INFO,
}

/// <summary>When content may be fetched from the content server.</summary>
public enum EUpdateMode
{
    /// <summary>Always, however long it takes.</summary>
    Request,

    /// <summary>With any network.</summary>
    Auto,

    /// <summary>Only on a local-area network.</summary>
    Wifi,
    Off,
}
