namespace Kavrin.Engine.Assets.Format;

/// <summary>How other bundles name an object. It holds no position, so an atlas can grow without changing them.</summary>
internal readonly record struct ObjectKey(string Type, string Name, int Repeat);

/// <summary>The nodes, components and assets that one bundle owns, its main asset first.</summary>
internal sealed class ObjectTable(string bundleName)
{
    private readonly OrderedDictionary<ObjectKey, EngineObject> _objects = [];
    private readonly Dictionary<ObjectKey, int> _repeats = [];

    public string BundleName => bundleName;

    public int Count => _objects.Count;

    public IEnumerable<EngineObject> All => _objects.Values;

    public EngineObject this[int index] => _objects.GetAt(index).Value;

    public ObjectKey KeyAt(int index) => _objects.GetAt(index).Key;

    public EngineObject? Find(ObjectKey key) => _objects.GetValueOrDefault(key);

    public void Add(EngineObject item)
    {
        var first = new ObjectKey(item.GetType().FullName!, item.Name, 0);
        var repeat = _repeats.GetValueOrDefault(first);
        _repeats[first] = repeat + 1;
        _objects.Add(first with { Repeat = repeat }, item);
    }
}
