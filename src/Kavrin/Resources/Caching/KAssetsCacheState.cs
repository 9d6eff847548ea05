namespace Kavrin;

/// <summary>
/// A launch step that brings one whole set of bundles into the download cache and then records it as the set to use.
/// An incomplete set records nothing, so the game stays on the last complete one.
/// </summary>
public partial class KAssetsCacheState(KStateMachine? machine) : KGameState(machine)
{
    private const float ManifestShare = 0.1f;
    private const float BundlesStart = 0.2f;

    private static readonly Slot<bool?> _preFullAssetsIsRemote = new();

    private static readonly Slot<bool> _serverSetRefused = new();

    /// <summary>The version of the server's set that was last found playable in this run, so it is read only once.</summary>
    private static readonly Slot<int?> _playableRemoteVersion = new();

    private readonly Dictionary<EProject, BundleManifest?> _project2MainfestDict = [];
    private int _pre_manifest_version_code;
    private bool _isFullAsset = true;
    private ECheckState _checkState;
    private string _currentCheckStateDes = "开始验证资源信息……";
    private float _fixedProgress;
    private DateTime _enterStartDTime;
    private float? _givesUpAt;

    /// <summary>The steps of one attempt, in order.</summary>
    public enum ECheckState
    {
        CachingManifest,
        CachingAssets,
        Complete,
    }

    /// <summary>Whether the last complete set is the content server's.</summary>
    public static bool preFullAssetsIsRemote =>
        _preFullAssetsIsRemote.Value ??= Preferences.GetInt(nameof(EPrefsKey.Valid_full_asset_from_remote)) > 0;

    public string currentCheckStateDes => _currentCheckStateDes;

    /// <summary>Whether this run has found that the server's set does not launch, and so caches it no more.</summary>
    public static bool serverSetRefused => _serverSetRefused.Value;

    public override float progress => progressStart + progressTotal * (_fixedProgress + StepShare * WorkDone);

    protected virtual string _assets_root => "";

    protected virtual bool _force_full_asset => false;

    protected virtual int _retry_max_count => 3;

    /// <summary>Whether a complete set was recorded, which the game can go on with when this attempt fails.</summary>
    internal static bool HasSetToFallBackOn => Preferences.Has(nameof(EPrefsKey.Valid_full_manifest_version_code));

    private float StepShare =>
        _checkState switch
        {
            ECheckState.CachingManifest => ManifestShare,
            ECheckState.CachingAssets => 1 - BundlesStart,
            _ => 0,
        };

    /// <summary>Forgets the last complete set, so that the package's is used until another has been recorded.</summary>
    public static void ForgetRecordedSet()
    {
        Preferences.Delete(nameof(EPrefsKey.Valid_full_manifest_version_code));
        Preferences.Delete(nameof(EPrefsKey.Valid_full_asset_from_remote));
        Preferences.Save();
        _preFullAssetsIsRemote.Value = null;
    }

    /// <summary>Turns from the server's set, which read back whole and yet did not launch, to the package's for this run.</summary>
    public static void RefuseServerSet()
    {
        _serverSetRefused.Value = true;
        ForgetRecordedSet();
    }

    /// <summary>
    /// Falls back on the package's set when the server's that was recorded can no longer be had whole: the cache has
    /// been emptied or damaged, or the server's address has changed.
    /// </summary>
    internal static void ForgetUnplayableSet()
    {
        const string versionKey = nameof(EPrefsKey.Valid_full_manifest_version_code);
        var version = Preferences.GetInt(versionKey);
        if (!preFullAssetsIsRemote || _playableRemoteVersion.Value == version)
            return;
        if (Preferences.Has(versionKey) && IsPlayable(BundleAddress.ServerRoot, version))
        {
            _playableRemoteVersion.Value = version;
            return;
        }
        Log.Warning($"The content server's set {version} is no longer whole here; the package's is used instead.");
        ForgetRecordedSet();
    }

    /// <summary>Whether the set under a root, read back from where the launch loads it, is whole and has what the game needs.</summary>
    private static bool IsPlayable(string root, int versionCode)
    {
        var version = ContentHash.OfVersion((uint)versionCode);
        foreach (var (project, manifestPath) in KMainfestPool.project2ManifestPathDict)
        {
            var prefix = KTools.GetAssetPathPrefix(project);
            var types = ContentSet.Read(
                BundleAddress.Of(root, manifestPath),
                version,
                name => BundleAddress.Of(root, $"{prefix}/{name}"),
                KLaunchLoader.IsTable
            );
            if (types is null || !K.SceneLoaderModule().launchLoader.IsPlayableSet(types))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The unscaled time after which the attempt stops waiting, when there is a complete set to go on with; null
    /// waits for every unit's own attempts.
    /// </summary>
    protected virtual float? Deadline() => null;

    public override bool DoEnter(KState? preState, KStateArgs? stateArgs)
    {
        if (!base.DoEnter(preState, stateArgs))
            return false;
        _preFullAssetsIsRemote.Value = null;
        _isFullAsset = true;
        _enterStartDTime = Clock.UtcNow;
        _givesUpAt = Deadline();
        CacheManifest();
        return true;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (_checkState == ECheckState.Complete)
            return;
        if (HasRunOutOfTime())
        {
            Log.Warning($"{GetType()}> {_assets_root} took longer than an update may take.");
            StopDownloads();
            Complete();
        }
        else if (!RunDownloads())
            return;
        else if (_checkState == ECheckState.CachingManifest)
            CacheAssets();
        else
            Complete();
    }

    private bool HasRunOutOfTime() => Clock.UnscaledTime >= _givesUpAt && HasSetToFallBackOn;

    public override bool DoLeave(KState? nextState) => _checkState == ECheckState.Complete && base.DoLeave(nextState);

    private void CacheManifest()
    {
        // A version that the cache has never seen, so that every launch fetches the manifest anew.
        _pre_manifest_version_code = Preferences.GetInt(nameof(EPrefsKey.Pre_manifest_version_code)) + 1;
        Preferences.SetInt(nameof(EPrefsKey.Pre_manifest_version_code), _pre_manifest_version_code);
        var version = ContentHash.OfVersion((uint)_pre_manifest_version_code);

        BeginStep(ECheckState.CachingManifest, "正在读取Mainfest……", 0);
        _project2MainfestDict.Clear();
        foreach (var (project, shortPath) in KMainfestPool.project2ManifestPathDict)
        {
            var url = BundleAddress.Of(_assets_root, shortPath);
            Enqueue(new CacheUnit(project, BundleManifest.AssetName, KTools.GetAssetPathPrefix(project), url, version));
        }
    }

    private void CacheAssets()
    {
        BeginStep(ECheckState.CachingAssets, "正在缓存资源……", BundlesStart);
        foreach (var (project, manifest) in _project2MainfestDict)
        {
            if (manifest is null)
            {
                Log.Error($"{GetType()}> 缺少 {project} 工程的AssetBundleManifest……");
                _isFullAsset = false;
                continue;
            }
            foreach (var name in manifest.BundleNames)
            {
                var url = BundleAddress.Of(_assets_root, $"{KTools.GetAssetPathPrefix(project)}/{name}");
                var hash = manifest.HashOf(name);
                if (!ContentSet.IsAtHand(url, hash))
                {
                    var assetName = Path.GetFileNameWithoutExtension(name);
                    Enqueue(new CacheUnit(project, assetName, name, url, hash, manifest.LengthOf(name)));
                }
            }
        }
    }

    private void Complete()
    {
        var remote = WebRequest.IsRemote(_assets_root);
        if (_isFullAsset && !IsPlayable(_assets_root, _pre_manifest_version_code))
        {
            Log.Warning($"{GetType()}> {_assets_root} is missing bundles or tables that the game needs.");
            _isFullAsset = false;
        }
        if (!_isFullAsset)
            Log.Warning($"{GetType()}> {_assets_root} 没有缓存到完整的可用资源系统……");
        else if (remote || !preFullAssetsIsRemote)
            RecordSet(remote);

        (_fixedProgress, _checkState, _phase) = (1, ECheckState.Complete, EStatePhase.Complete);
        var milliseconds = (Clock.UtcNow - _enterStartDTime).TotalMilliseconds;
        Log.Info(FormattableString.Invariant($"{GetType()} 消耗时间:{milliseconds:F0} 毫秒!"));
    }

    private void RecordSet(bool remote)
    {
        Preferences.SetInt(nameof(EPrefsKey.Valid_full_asset_from_remote), remote ? 1 : 0);
        Preferences.SetInt(nameof(EPrefsKey.Valid_full_manifest_version_code), _pre_manifest_version_code);
        Preferences.Save();
        _preFullAssetsIsRemote.Value = remote;
        _playableRemoteVersion.Value = remote ? _pre_manifest_version_code : null;
        Log.Info($"{GetType()}> 保存游戏使用的 Manifest version code {_pre_manifest_version_code}");
    }
}
