using System.Text;

namespace Kavrin.Engine.Assets;

/// <summary>Downloaded bundles, kept in the player's folder under their address and hash.</summary>
public static class DownloadCache
{
    /// <summary>How the drafts of downloads ended before they were named as every other draft; a cache may still hold one.</summary>
    private const string OldDraftEnd = ".part";

    /// <summary>The space that the cache takes, in bytes.</summary>
    public static long Size =>
        new DirectoryInfo(Folder) is { Exists: true } folder ? folder.EnumerateFiles().Sum(LengthOf) : 0;

    private static string Folder => Path.Combine(App.DataPath, "bundles");

    /// <summary>Whether the bundle can be had without a download. The package's files can, and are never copied.</summary>
    public static bool Contains(string url, ContentHash hash) =>
        File.Exists(WebRequest.IsRemote(url) ? EntryFor(url, hash).FilePath : WebRequest.LocalPath(url));

    /// <summary>Empties the cache; false, with a warning, when something could not be removed.</summary>
    public static bool Clear() => FileOperations.TryDeleteFolder(Folder, "The download cache could not be cleared.");

    /// <summary>Removes downloads that never arrived whole: nothing else removes them, and none can be used.</summary>
    public static void RemoveDrafts() =>
        GameEngine.Current.Devices.Files.Sweep(
            Folder,
            name => Drafts.IsDraftOf(name, _ => true) || name.EndsWith(OldDraftEnd, StringComparison.Ordinal),
            "A download that broke off could not be removed."
        );

    /// <summary>A broken-off transfer removes its file on its own thread, so a file may go between the listing and this.</summary>
    private static long LengthOf(FileInfo file)
    {
        try
        {
            return file.Length;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
    }

    // The name is made of two hashes, so nothing that a server says can choose a path.
    internal static CacheEntry EntryFor(string url, ContentHash hash) =>
        new(
            GameEngine.Current.Devices.Files,
            Path.Combine(Folder, $"{ContentHash.Of(Encoding.UTF8.GetBytes(url))}-{hash}"),
            hash
        );
}
