namespace Kavrin.Tests.Resources;

// Damage to the copies that the download keeps in the data folder, with the server away.
public sealed partial class ContentUpdateTests
{
    /// <summary>What a version key looks like at the end of a cached file's name: only its first word is set.</summary>
    private static readonly string VersionKeyEnd = new('0', 24);

    /// <summary>Bytes; a launch takes under 1 MB, and one that read a copy far longer than any of its kind far more.</summary>
    private const long MostAllocatedByALaunch = 8 << 20;

    private readonly CacheGuard _files = new();

    [Theory]
    [InlineData(FileDamage.Truncated, false)]
    [InlineData(FileDamage.FlippedByte, false)]
    [InlineData(FileDamage.Deleted, false)]
    [InlineData(FileDamage.Swapped, false)]
    [InlineData(FileDamage.FolderInPlace, false)]
    [InlineData(FileDamage.ReadOnly, false)]
    [InlineData(FileDamage.ReadOnly, true)]
    [InlineData(FileDamage.Truncated, true)]
    [InlineData(FileDamage.FolderInPlace, true)]
    [InlineData(FileDamage.Outsized, false)]
    public void Damage_to_any_cached_copy_falls_back_at_once_to_a_set_that_plays(FileDamage damage, bool cacheReadOnly)
    {
        foreach (var victim in CachedFilesAfterTwoUpdates())
        {
            ResetData();
            Launch();
            Launch();
            var files = Cache.GetFiles().Select(file => file.FullName).Order().ToList();
            var partner = files[(files.IndexOf(victim) + 1) % files.Count];
            var intact = damage switch
            {
                FileDamage.ReadOnly => true,
                FileDamage.Swapped => IsManifest(victim) && IsManifest(partner)
                    || !InNewestSet(victim) && !InNewestSet(partner),
                _ => !InNewestSet(victim),
            };
            _server.IsDown = true;
            damage.Spoil(victim, partner);
            _files.IsReadOnly = cacheReadOnly;

            string? launched = null;
            var allocated = Allocations.Of(() => launched = Launch());
            Assert.True(
                (intact ? "first update" : "shipped") == launched,
                $"{damage} {Path.GetFileName(victim)} {string.Join(' ', _problems)}"
            );
            Assert.InRange(allocated, 0, MostAllocatedByALaunch);
            Assert.Empty(_errorsShown);

            _files.IsReadOnly = false;
            _server.IsDown = false;
            Assert.Equal("first update", Launch());
            Assert.Empty(_errorsShown);
        }
    }

    [Fact]
    public void A_launch_removes_the_downloads_that_an_earlier_run_left_unfinished_and_nothing_else()
    {
        Launch();
        var digest = KTools.CalculateMD5Hash("net7");
        string[] leftovers = [$"{digest}.tmp", $"{digest}.tmp.new", $"bundles/{new string('0', 64)}.x1y2z3.part"];
        string[] kept = ["notes.tmp", $"{digest}.es3"];
        foreach (var name in leftovers.Concat(kept))
            File.WriteAllBytes(Path.Combine(_data.FullName, name), [1]);

        Assert.Equal("first update", Launch());
        Assert.Equal(kept, kept.Concat(leftovers).Where(name => File.Exists(Path.Combine(_data.FullName, name))));
    }

    /// <summary>The names that the cache holds once a launch has cached the served set and another has checked it.</summary>
    private List<string> CachedFilesAfterTwoUpdates()
    {
        ResetData();
        Launch();
        Launch();
        return [.. Cache.GetFiles().Select(file => file.FullName).Order()];
    }

    /// <summary>Whether a cached file is a bundle, or the newest manifest, of the set that the last launch used.</summary>
    private bool InNewestSet(string path)
    {
        var manifests = Cache.GetFiles().Select(file => file.Name).Where(name => name.EndsWith(VersionKeyEnd)).ToList();
        var name = Path.GetFileName(path);
        return !name.EndsWith(VersionKeyEnd) || name == manifests.MaxBy(VersionOf);
    }

    private static bool IsManifest(string path) => path.EndsWith(VersionKeyEnd);

    private static uint VersionOf(string name) =>
        uint.Parse(name[^32..^24], System.Globalization.NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private void ResetData()
    {
        _files.IsReadOnly = false;
        _server.IsDown = false;
        foreach (var entry in _data.EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo folder)
                folder.Delete(recursive: true);
            else
                entry.Delete();
        }
    }

    /// <summary>The disk, on which the download cache can be made read-only even for a user whom no permission stops.</summary>
    private sealed class CacheGuard : IFiles
    {
        private readonly DiskFiles _disk = new(flushToDisk: false);

        public bool IsReadOnly { get; set; }

        public bool Exists(string path) => _disk.Exists(path);

        public string[] List(string folder) => _disk.List(folder);

        public byte[] Read(string path, int mostBytes) => _disk.Read(path, mostBytes);

        public Stream OpenRead(string path, int mostBytes) => _disk.OpenRead(path, mostBytes);

        public void Write(string path, byte[] bytes) => Change(path, () => _disk.Write(path, bytes));

        public void Move(string from, string to) => Change(to, () => _disk.Move(from, to));

        public void Delete(string path) => Change(path, () => _disk.Delete(path));

        private void Change(string path, Action change)
        {
            if (IsReadOnly && path.Contains($"{Path.DirectorySeparatorChar}bundles{Path.DirectorySeparatorChar}"))
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            change();
        }
    }
}
