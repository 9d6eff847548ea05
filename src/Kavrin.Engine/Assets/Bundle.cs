using Kavrin.Engine.Assets.Format;

namespace Kavrin.Engine.Assets;

/// <summary>A loaded bundle. Its objects are made once, when its main asset or a dependant first needs them.</summary>
public sealed class Bundle
{
    private static readonly Slot<List<Bundle>> Shelf = new(() => []);

    private readonly BundleHeader _header;
    private readonly Func<string, Bundle?> _findDependency;
    private byte[]? _payload;
    private Lazy<ObjectTable>? _objects;

    internal Bundle(BundleFile file, Func<string, Bundle?> findDependency) =>
        (_header, _payload, _findDependency) = (file.Header, file.Payload, findDependency);

    public string Name => _header.Name;

    internal static IReadOnlyList<Bundle> Loaded => Shelf.Value;

    /// <summary>The objects that have been made so far.</summary>
    internal IEnumerable<EngineObject> Objects => _objects is { IsValueCreated: true } ? _objects.Value.All : [];

    /// <summary>The main asset, by its own name or its file's, in any case; null when it cannot be had as a T.</summary>
    public T? LoadAsset<T>(string name)
        where T : EngineObject => AssetRequest.Attempt(name, Reader(name), out _) as T;

    public AssetRequest LoadAssetAsync(string name) => new(name, Reader(name), opensScene: false);

    /// <summary>Replaces the current scene with the bundle's, which takes the given name.</summary>
    public AssetRequest LoadSceneAsync(string name) => new(name, Reader(name), opensScene: true);

    /// <summary>Lets the bundle go. Objects made from it that are not destroyed live while anything refers to them.</summary>
    public void Unload(bool destroyObjects)
    {
        Shelf.Value.Remove(this);
        if (destroyObjects)
        {
            foreach (var item in Objects)
                item.DestroyNow();
        }
        (_payload, _objects) = (null, null);
    }

    /// <summary>Makes a bundle one of the loaded ones, among which dependants look for it.</summary>
    internal static Bundle Shelve(BundleFile file)
    {
        var bundle = new Bundle(file, static name => Shelf.Value.FindLast(other => other.Name == name));
        Shelf.Value.Add(bundle);
        return bundle;
    }

    internal bool Holds<T>() => _header.MainType == typeof(T).FullName;

    /// <summary>Work for any thread that gives the main asset.</summary>
    internal Func<EngineObject> Reader(string name)
    {
        string[] names = [_header.MainName, Path.GetFileNameWithoutExtension(Name)];
        if (!names.Contains(name, StringComparer.OrdinalIgnoreCase))
            return () => throw new InvalidDataException($"The bundle {Name} holds no asset of that name.");
        var objects = Prepare();
        return () => objects?.Value[0] ?? throw new InvalidDataException($"The bundle {Name} has been unloaded.");
    }

    private Lazy<ObjectTable>? Prepare()
    {
        if (_payload is not { } payload)
            return _objects;

        // Given up first, so that bundles which claim to need each other find each other missing.
        _payload = null;
        var types = ContentTypes.All;
        var dependencies = Array.ConvertAll(_header.Dependencies, PrepareDependency);
        return _objects = new Lazy<ObjectTable>(() => Read(payload, types, dependencies));
    }

    private Lazy<ObjectTable>? PrepareDependency(string name)
    {
        var objects = _findDependency(name)?.Prepare();
        if (objects is null)
            Log.Error($"The bundle {Name} needs {name}, which is not loaded; its references to it stay empty.");
        return objects;
    }

    private ObjectTable Read(byte[] payload, IReadOnlyDictionary<string, Type> types, Lazy<ObjectTable>?[] dependencies)
    {
        try
        {
            using var reader = new ObjectReader(payload);
            return reader.ReadAll(types, Array.ConvertAll(dependencies, objects => objects?.Value));
        }
        catch (Exception error)
        {
            // Setters see whatever values the bundle holds, so any exception may be its fault.
            throw new InvalidDataException($"The bundle {Name} is refused. {error.GetBaseException().Message}", error);
        }
    }
}
