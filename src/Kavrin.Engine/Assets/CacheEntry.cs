using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>The place of one version of one bundle in the download cache. Any thread may use it.</summary>
internal sealed class CacheEntry(string folder, ContentHash address, ContentHash hash)
{
    public string Path { get; } = System.IO.Path.Combine(folder, $"{address}-{hash}");

    /// <summary>The cached bundle; a damaged one is removed, and null.</summary>
    public BundleFile? Read()
    {
        try
        {
            return Check(File.ReadAllBytes(Path));
        }
        catch (Exception error) when (BundleFile.IsRefusal(error))
        {
            Discard(Path);
            return null;
        }
    }

    /// <summary>Checks a download and keeps it. A download that cannot be kept fails: callers rely on finding it again.</summary>
    public BundleFile Store(byte[] bytes)
    {
        var file = Check(bytes);
        var temporary = $"{Path}.{Guid.NewGuid():N}.part";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = File.Create(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        finally
        {
            Discard(temporary);
        }
        return file;
    }

    private static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (BundleFile.IsRefusal(error))
        {
            // Every read checks its file, so one that stays behind does no harm.
        }
    }

    private BundleFile Check(byte[] bytes)
    {
        var file = BundleFile.Unpack(bytes);
        var expected = hash.IsVersionKey ? file.Header.MainType == typeof(BundleManifest).FullName : file.Hash == hash;
        return expected ? file : throw new InvalidDataException("It is not the bundle that was asked for.");
    }
}
