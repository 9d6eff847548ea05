using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>Every bundle of a package, with its hash and the bundles that it refers to directly.</summary>
public sealed class BundleManifest : Asset
{
    public const string AssetName = "AssetBundleManifest";

    [Stored]
    private readonly Entry[] _entries = [];

    internal BundleManifest(IEnumerable<Entry> entries) => (Name, _entries) = (AssetName, [.. entries]);

    private BundleManifest() { }

    /// <summary>In the order in which the package was written.</summary>
    public string[] BundleNames => [.. _entries.Select(entry => entry.Name)];

    internal override bool IsWellFormed =>
        _entries?.All(entry => BundleHeader.IsValidName(entry.Name) && entry.Dependencies is not null) == true
        && _entries.DistinctBy(entry => entry.Name).Count() == _entries.Length
        && Unloadable().Count == 0;

    private Dictionary<string, Entry> ByName => field ??= _entries.ToDictionary(entry => entry.Name);

    /// <summary>Zero for a bundle that is not listed.</summary>
    public ContentHash HashOf(string bundleName) => ByName.GetValueOrDefault(bundleName).Hash;

    /// <summary>The bundle's file in bytes; zero for a bundle that is not listed, or from a manifest that did not say.</summary>
    public long LengthOf(string bundleName) => ByName.GetValueOrDefault(bundleName).Length;

    /// <summary>None for a bundle that is not listed.</summary>
    public IReadOnlyList<string> DependenciesOf(string bundleName) =>
        ByName.TryGetValue(bundleName, out var entry) ? entry.Dependencies : [];

    /// <summary>The bundles that would wait for ever: for each other, or for one that is not listed.</summary>
    internal List<string> Unloadable()
    {
        var loadable = new HashSet<string>();
        var waiting = _entries.ToList();
        while (waiting.RemoveAll(entry => entry.Dependencies.All(loadable.Contains) && loadable.Add(entry.Name)) > 0)
        { }
        return waiting.ConvertAll(entry => entry.Name);
    }

    /// <param name="Length">Bytes of the bundle's file, so that a download can be refused once it runs longer.</param>
    internal readonly record struct Entry(string Name, ContentHash Hash, string[] Dependencies, long Length = 0);
}
