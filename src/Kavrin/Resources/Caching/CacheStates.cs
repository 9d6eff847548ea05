namespace Kavrin;

/// <summary>Caches the set of bundles that ships with the application.</summary>
public class KPackAssetsCacheState(KStateMachine? machine) : KAssetsCacheState(machine)
{
    protected override string _assets_root => BundleAddress.PackageRoot;
}

/// <summary>Caches the content server's set of bundles.</summary>
/// <remarks>Even a mode that insists on the server gives it a few attempts only: one that is gone must not stall the launch.</remarks>
public class KCDNAssetsCacheState(KStateMachine? machine) : KAssetsCacheState(machine)
{
    protected override string _assets_root => BundleAddress.ServerRoot;

    // The update's clock starts with the server's file of settings, when that is read.
    protected override float? Deadline() => KEntry.instance?.StartUpdateClock();
}
