namespace Kavrin.Engine.Assets.Format;

/// <summary>Which bundle of a package holds which object.</summary>
internal sealed class Ownership
{
    private readonly Dictionary<EngineObject, (ObjectTable Table, int Index)> _homes = new(
        ReferenceEqualityComparer.Instance
    );

    public (ObjectTable Table, int Index) this[EngineObject item] => _homes[item];

    public bool IsOwned(EngineObject item) => _homes.ContainsKey(item);

    /// <summary>Gives an asset, or a root node with everything on and under it, to a bundle.</summary>
    public void Claim(EngineObject item, ObjectTable table)
    {
        if (item is not (Asset or Node { Parent: null }))
            throw new NotSupportedException($"{item} is neither an asset nor the root of a template.");
        if (item is Asset { IsWellFormed: false })
            throw new NotSupportedException($"{item} contradicts itself.");

        var parts = item is Node root
            ? root.SelfAndDescendants().SelectMany(node => node.Components.Prepend<EngineObject>(node))
            : [item];
        foreach (var part in parts)
        {
            var type = part.GetType();
            if (part is not Node && (type.IsGenericType || !RecordShape.For(type).HasBlankConstructor))
                throw new NotSupportedException($"{type} is generic or has no constructor without arguments.");
            if (!_homes.TryAdd(part, (table, table.Count)))
                throw new NotSupportedException($"{part} is in {_homes[part].Table.BundleName} already.");
            table.Add(part);
        }
    }
}
