namespace Kavrin.Engine.Assets.Format;

/// <summary>Makes the objects of one bundle from its bytes, which it does not trust. It needs no engine.</summary>
internal sealed class ObjectReader(byte[] payload) : BinaryReader(new MemoryStream(payload, writable: false))
{
    /// <summary>Nodes are walked recursively everywhere, so a deeper tree could overflow the stack.</summary>
    private const int DeepestTree = 200;

    private readonly Dictionary<RecordShape, StoredMember[]> _layouts = [];
    private readonly List<EngineObject> _objects = [];
    private IReadOnlyList<ObjectTable?> _dependencies = [];

    private long Remaining => payload.Length - BaseStream.Position;

    /// <param name="dependencies">In the header's order. References into one that is null stay empty.</param>
    public ObjectTable ReadAll(IReadOnlyDictionary<string, Type> types, IReadOnlyList<ObjectTable?> dependencies)
    {
        _dependencies = dependencies;
        var table = new ObjectTable(BundleHeader.Read(this).Name);
        ReadTable(types);
        _objects.ForEach(table.Add);
        foreach (var item in _objects)
            RecordShape.For(item.GetType()).ReadMembers(this, item);

        if (_objects.Count == 0 || Remaining > 0)
            throw new InvalidDataException("Its length does not fit its contents.");
        if (_objects.Find(item => item is Asset { IsWellFormed: false }) is { } faulty)
            throw new InvalidDataException($"{faulty} contradicts itself.");
        return table;
    }

    /// <summary>The number of items that follow. Each takes a byte at least, which bounds what is allocated.</summary>
    public int ReadCount() => ReadBelow(Remaining + 1);

    /// <summary>The members that this bundle holds of a type. Any that it lacks keep their defaults.</summary>
    public StoredMember[] MembersOf(RecordShape shape)
    {
        if (_layouts.TryGetValue(shape, out var members))
            return members;
        members = new StoredMember[ReadCount()];
        for (var i = 0; i < members.Length; i++)
        {
            var (name, type) = (ReadString(), ReadString());
            members[i] = Array.Find(shape.Members, member => member.Name == name && member.Type.ToString() == type)
                ?? throw new InvalidDataException($"{shape.Type} has no stored member {name} of type {type}.");
        }
        return _layouts[shape] = members;
    }

    public EngineObject? ReadReference() =>
        (ReferenceKind)ReadByte() switch
        {
            ReferenceKind.None => null,
            ReferenceKind.Own => _objects[ReadBelow(_objects.Count)],
            ReferenceKind.Foreign => ReadForeign(),
            _ => throw new InvalidDataException("It holds an unknown kind of reference."),
        };

    private EngineObject? ReadForeign()
    {
        var home = _dependencies[ReadBelow(_dependencies.Count)];
        var key = new ObjectKey(ReadString(), ReadString(), Read7BitEncodedInt());
        return home is null
            ? null
            : home.Find(key) ?? throw new InvalidDataException($"{home.BundleName} holds no {key.Type} {key.Name}.");
    }

    private void ReadTable(IReadOnlyDictionary<string, Type> types)
    {
        var depths = new int[ReadCount()];
        var links = new List<(Node Child, Node Parent)>();
        for (var i = 0; i < depths.Length; i++)
        {
            var (typeName, name, holder) = (ReadString(), ReadString(), ReadBelow(i + 1) - 1);
            var item = Create(typeName, types);
            depths[i] = holder < 0 ? 0 : depths[holder] + 1;
            switch (item, holder < 0 ? null : _objects[holder])
            {
                case (Component component, Node node):
                    node.Add(component);
                    break;
                case (Node child, Node parent) when depths[i] < DeepestTree:
                    links.Add((child, parent));
                    break;
                case (Node or Asset, null):
                    break;
                default:
                    throw new InvalidDataException($"The {typeName} {name} is out of place.");
            }
            item.Name = name;
            _objects.Add(item);
        }

        // Last, so that components hear of their parents and children as they do in a clone.
        foreach (var (child, parent) in links)
            child.SetParent(parent);
    }

    private static EngineObject Create(string typeName, IReadOnlyDictionary<string, Type> types) =>
        typeName == typeof(Node).FullName ? new Node("")
        : types.TryGetValue(typeName, out var type) ? (EngineObject)RecordShape.For(type).Create()
        : throw new InvalidDataException($"{typeName} is not a registered content type.");

    private int ReadBelow(long limit)
    {
        var number = Read7BitEncodedInt();
        return number >= 0 && number < limit
            ? number
            : throw new InvalidDataException("It holds an impossible length or index.");
    }
}
