/*
 * Runs the launch as a chain of callbacks: package caching, server caching, then the launch
 * loader, which ends in _LaunchComplete. A caching stage that fails is logged and the chain goes
 * on. OnAssetsUpdateComplete is where all routes meet, including those that skip a stage.
 */
namespace Kavrin;

// What runs behind the first loading panel: caching the content, then the launch loader.
public partial class KEntry
{
    public virtual float packAssetProgressTotal => 0.3f;

    public virtual float cdnAssetProgressTotal => 0.3f;

    public virtual float launchLoaderProgressTotal => 0.4f;

    /// <summary>Where the loading bar stands when the launch loader has finished.</summary>
    internal float LaunchProgressEnd => CachingProgressEnd + launchLoaderProgressTotal;

    /// <summary>
    /// By default 0.3 + 0.3 = 0.6: server caching ends here and the loader starts here, even when
    /// caching was skipped, and fills the bar to 1.
    /// </summary>
    private float CachingProgressEnd => packAssetProgressTotal + cdnAssetProgressTotal;

    public void OnPackAssetCachedComplete(bool complete)
    {
        if (!complete)
            Announce(Log.Error, "游戏安装包内没有读取到一套完整的资源……");
        if (KAssetsCacheState.serverSetRefused)
            OnAssetsUpdateComplete();
        else
            Cache<KCDNAssetsCacheState>(new(OnCDNAssetCachedComplete, packAssetProgressTotal, CachingProgressEnd));
    }

    public void OnCDNAssetCachedComplete(bool complete)
    {
        if (!complete)
            Announce(Log.Error, "CDN服务器没有更新到一套完整的资源……");
        OnAssetsUpdateComplete();
    }

    public void OnAssetsUpdateComplete()
    {
        KAssetsCacheState.ForgetUnplayableSet();

        const string versionKey = nameof(EPrefsKey.Valid_full_manifest_version_code);
        var version = Preferences.GetInt(versionKey).ToString(CultureInfo.InvariantCulture);
        var fromRemote = Preferences.GetInt(nameof(EPrefsKey.Valid_full_asset_from_remote)) > 0;
        // The message depends on whether the key exists, not on its number, so a stored 0 is still
        // reported as a version.
        Announce(
            Log.Info,
            Preferences.Has(versionKey)
                ? $"游戏使用的有效资源本本号,{version},是服务器资源吗? {fromRemote}"
                : "当前采用运行时缓存资源策略……"
        );

        var loader = K.SceneLoaderModule().launchLoader;
        K.GameMachine()
            .Enter<KLoadingState>(new LoadingStateArgs(loader, _LaunchComplete, CachingProgressEnd, LaunchProgressEnd));
    }

    public void _LaunchComplete(bool complete)
    {
        // Set after a failed load too, while LaunchComplete runs only after a successful one.
        _archiveModule = K.ArchiveModule();
        if (complete)
            LaunchComplete();
    }

    /// <summary>Runs once, when the tables are in. The first loading panel is still open.</summary>
    protected virtual void LaunchComplete() { }

    private static void Announce(Action<string> log, string message)
    {
        log(message);
        if (K.logEnable)
            Console.WriteLine(message);
    }

    private void CachePackAssets() =>
        Cache<KPackAssetsCacheState>(new(OnPackAssetCachedComplete, 0, packAssetProgressTotal));

    private void Cache<TState>(KGameStateArgs args)
        where TState : KGameState
    {
        // Guards the package stage as well: in Wifi mode without a local network, both stages are
        // skipped and the loader starts at once. It is asked again before the server stage, so a
        // network lost in between ends the caching there.
        if (config.canGetServerAssets)
            K.GameMachine().Enter<TState>(args);
        else
            OnAssetsUpdateComplete();
    }
}
