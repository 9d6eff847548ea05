namespace Kavrin.Engine.Assets.Format;

/// <summary>Turns the objects of one bundle into bytes, taking in each asset that they refer to and nobody owns yet.</summary>
internal sealed class ObjectWriter(ObjectTable table, Ownership owners) : BinaryWriter(new MemoryStream())
{
    private readonly HashSet<RecordShape> _introduced = [];
    private readonly List<string> _dependencies = [];
    private EngineObject? _current;

    /// <summary>The header, then what each object is and where it hangs, then the members of each.</summary>
    public (BundleHeader Header, byte[] Payload) WriteAll()
    {
        for (var i = 0; i < table.Count; i++)
        {
            _current = table[i];
            RecordShape.For(_current.GetType()).Write(this, _current);
        }

        // The members had to go first, since the table grows while they are written.
        var stream = (MemoryStream)OutStream;
        var members = stream.ToArray();
        stream.SetLength(0);
        var header = new BundleHeader(table.BundleName, table[0].Name, table.KeyAt(0).Type, [.. _dependencies]);
        header.Write(this);
        WriteTable();
        Write(members);
        return (header, stream.ToArray());
    }

    /// <summary>Lists a type's members before its first value, so that a reader can tell whether it knows them.</summary>
    public void Introduce(RecordShape shape)
    {
        if (!_introduced.Add(shape))
            return;
        Write7BitEncodedInt(shape.Members.Length);
        foreach (var member in shape.Members)
        {
            Write(member.Name);
            Write(member.Type.ToString());
        }
    }

    public void WriteReference(EngineObject? target)
    {
        if (target is null)
        {
            Write((byte)ReferenceKind.None);
            return;
        }
        if (!owners.IsOwned(target))
        {
            if (target is not Asset && _current is not Asset)
                throw new NotSupportedException($"{_current} refers to {target}, which is not part of its template.");
            owners.Claim(target, table);
        }

        var (home, index) = owners[target];
        Write((byte)(home == table ? ReferenceKind.Own : ReferenceKind.Foreign));
        if (home == table)
            Write7BitEncodedInt(index);
        else
            WriteForeign(home.BundleName, home.KeyAt(index));
    }

    private void WriteForeign(string bundle, ObjectKey key)
    {
        if (!_dependencies.Contains(bundle))
            _dependencies.Add(bundle);
        Write7BitEncodedInt(_dependencies.IndexOf(bundle));
        Write(key.Type);
        Write(key.Name);
        Write7BitEncodedInt(key.Repeat);
    }

    private void WriteTable()
    {
        Write7BitEncodedInt(table.Count);
        foreach (var item in table.All)
        {
            var holder = item is Component component ? component.Node : (item as Node)?.Parent;
            Write(item.GetType().FullName!);
            Write(item.Name);
            Write7BitEncodedInt(holder is null ? 0 : owners[holder].Index + 1);
        }
    }
}

internal enum ReferenceKind : byte
{
    None,
    Own,
    Foreign,
}
