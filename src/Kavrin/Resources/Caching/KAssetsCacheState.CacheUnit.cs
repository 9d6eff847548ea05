namespace Kavrin;

public partial class KAssetsCacheState
{
    /// <summary>One bundle on its way into the download cache. After <see cref="Dispose"/> it can try again.</summary>
    public sealed class CacheUnit(
        EProject project,
        string assetName,
        string bundleName,
        string url,
        ContentHash hash128,
        long length = 0
    ) : IDisposable
    {
        /// <summary>Seconds that a server is given when there is a complete set to fall back on.</summary>
        private const float ShortPatience = 3;

        /// <summary>
        /// Seconds for a whole answer when the player asked for the server's content but has a complete set: a server
        /// that sends a byte now and then is never silent, and must not hold the launch for minutes.
        /// </summary>
        private const float InsistentPatience = 5;

        /// <summary>Seconds without a byte after which a server counts as gone, however long its answer may take.</summary>
        private const float SilenceLimit = 5;

        private Bundle? _bundle;

        public EProject project { get; } = project;

        public string assetName { get; } = assetName;

        public string bundleName { get; } = bundleName;

        public string url { get; } = url;

        public ContentHash hash128 { get; } = hash128;

        public BundleRequest? webRequest { get; private set; }

        /// <summary>The attempts that have been started.</summary>
        public int cacheCount { get; private set; }

        public bool isDone => webRequest is { IsDone: true };

        public float progress => Math.Clamp(webRequest?.Progress ?? 0, 0, 1);

        public void DoCahe()
        {
            if (webRequest is not null)
                return;
            cacheCount++;
            var canDoWithout = WebRequest.IsRemote(url) && HasSetToFallBackOn;
            var timeout =
                !canDoWithout ? BundleRequest.DefaultTimeout
                : K.GameConfig().assets_update_mode == EUpdateMode.Request ? InsistentPatience
                : ShortPatience;
            webRequest = BundleRequest.Send(url, hash128, timeout, SilenceLimit, length);
        }

        public bool HasBundle()
        {
            if (webRequest is { Error: { } error })
                Log.Error($"{GetType()}> 加载资源 url {url} error {error}");
            _bundle ??= webRequest?.TakeBundle();
            return _bundle is not null;
        }

        public T? GetAsset<T>()
            where T : EngineObject => HasBundle() ? _bundle!.LoadAsset<T>(assetName) : null;

        public void Dispose()
        {
            _bundle?.Unload(destroyObjects: false);
            webRequest?.Dispose();
            (_bundle, webRequest) = (null, null);
        }
    }
}
