/*
 * Gives tests an engine whose package folder they can fill with Write and read back with Open.
 * Write goes straight to disk, while Open and Await step the engine's frames until a load is done,
 * so they move the clock on.
 */
namespace Kavrin.Engine.Tests.Assets;

/// <summary>A headless engine with a package folder of its own.</summary>
internal sealed class PackageHost : HeadlessHost
{
    public PackageHost(Func<Devices, Devices>? customize = null)
        : base(new HeadlessOptions { Customize = devices => WithPackage(customize?.Invoke(devices) ?? devices) }) =>
        ContentTypes.Register(typeof(PackageHost).Assembly);

    public string PathOf(string name) => Path.Combine(Engine.Devices.PackagePath, name);

    /// <summary>
    /// The given bundles become the whole package: those of an earlier call that are not repeated
    /// are removed.
    /// </summary>
    public BundleManifest Write(params (string, EngineObject)[] bundles) =>
        PackageWriter.Write(Engine.Devices.PackagePath, "manifest", bundles);

    public T Await<T>(T load)
        where T : Load
    {
        StepUntil(() => load.IsDone);
        return load;
    }

    public Bundle Open(string name) => Await(BundleRequest.Send(PathOf(name), default)).TakeBundle()!;

    /// <summary>
    /// Runs after the caller's changes, so the folder follows the final DataPath. The space in its
    /// name makes file addresses need escaping.
    /// </summary>
    private static Devices WithPackage(Devices devices) =>
        devices with
        {
            PackagePath = Path.Combine(devices.DataPath, "http package"),
        };
}
