using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>The place of one version of one bundle in the download cache. Any thread may use it.</summary>
internal sealed class CacheEntry(IFiles files, string path, ContentHash hash)
{
    public string FilePath => path;

    /// <summary>Bytes; no download of the entry may run longer, so a longer copy is damaged.</summary>
    private int Largest => (int)(hash.IsVersionKey ? BundleRequest.LargestManifest : BundleRequest.LargestBundle);

    /// <summary>The cached bundle; null when there is none or the copy is damaged, which is then removed.</summary>
    public BundleFile? Read()
    {
        try
        {
            return Check(files.Read(path, Largest));
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            Discard();
            return null;
        }
    }

    /// <summary>Whether a sound copy of the bundle is cached, checked without unpacking it; a damaged one is removed.</summary>
    public bool IsSound()
    {
        try
        {
            // A manifest's key says nothing of its bytes: only its type shows that it is one.
            if (hash.IsVersionKey ? Check(files.Read(path, Largest)) is not null : HashOf(path) == hash)
                return true;
        }
        catch (Exception error) when (error.IsStorageFailure()) { }
        Discard();
        return false;
    }

    /// <summary>A new name beside the entry for a download to arrive in; the folder is made if need be.</summary>
    public string NewDraft()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return Drafts.NewOf(path);
    }

    /// <summary>
    /// Checks a download that has arrived in a draft and keeps it. One that cannot be kept fails, and its draft goes:
    /// callers rely on finding it again.
    /// </summary>
    public BundleFile Keep(string draft)
    {
        try
        {
            // Many downloads may end at once: a bundle other than the one asked for must not be held whole meanwhile.
            if (!hash.IsVersionKey && HashOf(draft) != hash)
                throw new InvalidDataException("It is not the bundle that was asked for.");
            var file = Check(files.Read(draft, Largest));
            if (Directory.Exists(path))
                Discard();
            files.Move(draft, path);
            return file;
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            // Then it is a leftover, which the next start clears.
            files.TryDelete(draft);
            throw;
        }
    }

    /// <summary>Removes whatever stands in the entry's place, a folder too, so that a sound copy can take it.</summary>
    /// <remarks>What stays makes the next download of it fail as well, and the last complete set stays in use.</remarks>
    private void Discard()
    {
        if (Directory.Exists(path))
            FileOperations.TryDeleteFolder(path);
        else
            files.TryDelete(path);
    }

    private ContentHash HashOf(string file)
    {
        using var stream = files.OpenRead(file, Largest);
        return BundleFile.Verify(stream);
    }

    private BundleFile Check(byte[] bytes)
    {
        var file = BundleFile.Unpack(bytes);
        var expected = hash.IsVersionKey ? file.Header.MainType == typeof(BundleManifest).FullName : file.Hash == hash;
        return expected ? file : throw new InvalidDataException("It is not the bundle that was asked for.");
    }
}
