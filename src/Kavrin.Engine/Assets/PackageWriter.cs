using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>Writes a folder of bundles and their manifest. It needs no engine; the same content gives the same bytes.</summary>
public static class PackageWriter
{
    private static readonly DiskFiles Disk = new(flushToDisk: false);

    /// <summary>
    /// Writes each main asset (a template or an <see cref="Asset"/>) to the file that its name gives. An asset that
    /// several refer to goes into its own bundle if it has one, else into the first that refers to it. Unchanged
    /// files are left alone, and every other file in the folder is removed.
    /// </summary>
    /// <exception cref="NotSupportedException">The content cannot be stored; nothing has been written.</exception>
    public static BundleManifest Write(
        string folder,
        string manifestName,
        IEnumerable<(string Name, EngineObject Main)> bundles
    )
    {
        var sources = bundles.ToList();
        CheckNames(sources.Select(source => source.Name).Append(manifestName));

        var files = Encode(sources);
        var manifest = new BundleManifest(
            files.Select(file => new BundleManifest.Entry(
                file.Header.Name,
                BundleFile.HashOf(file.Bytes),
                file.Header.Dependencies,
                file.Bytes.Length
            ))
        );
        if (manifest.Unloadable() is [_, ..] circle)
            throw new NotSupportedException($"Bundles depend on each other in a circle: {string.Join(", ", circle)}.");
        files.AddRange(Encode([(manifestName, manifest)]));

        var root = Directory.CreateDirectory(folder);
        var paths = files.ConvertAll(file => Path.GetFullPath(file.Header.Name, root.FullName));
        RemoveStale(root, [.. paths]);
        foreach (var (path, file) in paths.Zip(files))
            WriteIfChanged(path, file.Bytes);
        return manifest;
    }

    private static void CheckNames(IEnumerable<string> names)
    {
        // Some file systems do not tell cases apart.
        var taken = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        if (names.FirstOrDefault(name => !BundleHeader.IsValidName(name) || !taken.Add(name)) is { } bad)
            throw new NotSupportedException($"The bundle name \"{bad}\" is repeated or is no plain relative path.");
    }

    private static List<(BundleHeader Header, byte[] Bytes)> Encode(List<(string Name, EngineObject Main)> sources)
    {
        var owners = new Ownership();
        var tables = sources.ConvertAll(source => Blaming(source.Name, () =>
            {
                var table = new ObjectTable(source.Name);
                owners.Claim(source.Main, table);
                return table;
            }));
        var payloads = tables.ConvertAll(table => Blaming(table.BundleName, () =>
            {
                using var writer = new ObjectWriter(table, owners);
                return writer.WriteAll();
            }));
        return [.. payloads.AsParallel().AsOrdered().Select(item => (item.Header, BundleFile.Pack(item.Payload)))];
    }

    private static T Blaming<T>(string bundleName, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (NotSupportedException error)
        {
            throw new NotSupportedException($"{bundleName}: {error.Message}", error);
        }
    }

    private static void RemoveStale(DirectoryInfo folder, HashSet<string> wanted)
    {
        foreach (var entry in folder.GetFileSystemInfos())
        {
            if (entry is DirectoryInfo { LinkTarget: null } inner)
            {
                RemoveStale(inner, wanted);
                if (inner.GetFileSystemInfos().Length == 0)
                    inner.Delete();
            }
            else if (!wanted.Contains(entry.FullName))
                entry.Delete();
        }
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (Holds(path, bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Whether the file holds the bytes already; one that is longer, or is no plain file, does not.</summary>
    private static bool Holds(string path, byte[] bytes)
    {
        try
        {
            return File.Exists(path) && Disk.Read(path, bytes.Length).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception error) when (error.IsStorageFailure())
        {
            return false;
        }
    }
}
