using System.Text;

namespace Kavrin.Engine.Assets;

/// <summary>Downloaded bundles, kept in the player's folder under their address and hash.</summary>
public static class DownloadCache
{
    /// <summary>The end of the name of a download still on its way, or of one that a crash cut off.</summary>
    internal const string DraftEnd = ".part";

    /// <summary>The space that the cache takes, in bytes.</summary>
    public static long Size =>
        new DirectoryInfo(Folder) is { Exists: true } folder ? folder.EnumerateFiles().Sum(file => file.Length) : 0;

    private static string Folder => Path.Combine(App.DataPath, "bundles");

    /// <summary>Whether the bundle can be had without a download. The package's files can, and are never copied.</summary>
    public static bool Contains(string url, ContentHash hash) =>
        File.Exists(WebRequest.IsRemote(url) ? EntryFor(url, hash).FilePath : WebRequest.LocalPath(url));

    /// <summary>Empties the cache; false, with a warning, when something could not be removed.</summary>
    public static bool Clear()
    {
        try
        {
            if (Directory.Exists(Folder))
                Directory.Delete(Folder, recursive: true);
            return true;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Warning($"The download cache could not be cleared. {error.Message}");
            return false;
        }
    }

    /// <summary>Removes downloads that never arrived whole: nothing else removes them, and none can be used.</summary>
    public static void RemoveDrafts()
    {
        try
        {
            if (Directory.Exists(Folder))
                foreach (var draft in Directory.EnumerateFiles(Folder, "*" + DraftEnd))
                    GameEngine.Current.Devices.Files.Delete(draft);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Log.Warning($"A download that broke off could not be removed. {error.Message}");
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
