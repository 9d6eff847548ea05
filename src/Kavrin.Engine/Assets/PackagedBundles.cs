using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>
/// The bundles' files in the package, read as the player's files are: none past the largest that a bundle may be, and
/// never waiting on a pipe or a device in a file's place. Any thread may use it.
/// </summary>
internal static class PackagedBundles
{
    private static readonly DiskFiles Disk = new(flushToDisk: false);

    private static int Largest => (int)BundleRequest.LargestBundle;

    /// <exception cref="InvalidDataException">The file is no plain file, or not a whole bundle of the format.</exception>
    public static BundleFile Unpack(string path) => BundleFile.Unpack(Disk.Read(path, Largest));

    /// <summary>Checks a bundle's file without holding it whole, and gives the hash.</summary>
    /// <exception cref="InvalidDataException">The file is no plain file, or not a whole bundle of the format.</exception>
    public static ContentHash Verify(string path)
    {
        using var file = Disk.OpenRead(path, Largest);
        return BundleFile.Verify(file);
    }
}
