namespace Kavrin;

/// <summary>Caches the set of bundles that ships with the application.</summary>
public class KPackAssetsCacheState(KStateMachine? machine) : KAssetsCacheState(machine)
{
    protected override string _assets_root => BundleAddress.PackageRoot;
}

/// <summary>Caches the content server's set of bundles.</summary>
public class KCDNAssetsCacheState(KStateMachine? machine) : KAssetsCacheState(machine)
{
    private const int UntilItWorks = 999_999_999;

    protected override string _assets_root => BundleAddress.ServerRoot;

    /// <summary>Without an address no attempt can ever work, so even a mode that insists gives up.</summary>
    protected override int _retry_max_count =>
        K.GameConfig().assets_update_mode == EUpdateMode.Request && _assets_root.Length > 0
            ? UntilItWorks
            : base._retry_max_count;
}
