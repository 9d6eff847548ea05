namespace Kavrin.Engine.Assets.Format;

/// <summary>Copies trees of nodes, turning references within them into references among the copies.</summary>
internal sealed class Cloner
{
    private readonly OrderedDictionary<EngineObject, EngineObject> _copies = new(ReferenceEqualityComparer.Instance);

    private Cloner() { }

    public static Node[] Clone(params ReadOnlySpan<Node> roots)
    {
        var cloner = new Cloner();
        var clones = new Node[roots.Length];
        for (var i = 0; i < roots.Length; i++)
            clones[i] = cloner.MakeBlank(roots[i]);

        // Only now does every reference have its counterpart.
        foreach (var (source, copy) in cloner._copies)
            RecordShape.For(source.GetType()).CopyMembers(source, copy, cloner);
        return clones;
    }

    /// <summary>The copy of an object of the cloned trees; anything outside them is shared.</summary>
    public EngineObject CounterpartOf(EngineObject source) => _copies.TryGetValue(source, out var copy) ? copy : source;

    private Node MakeBlank(Node source)
    {
        var node = new Node(source.Name);
        _copies.Add(source, node);
        for (var i = 0; i < source.Components.Count; i++)
        {
            var component = source.Components[i];
            _copies.Add(component, node.Add((Component)RecordShape.For(component.GetType()).Create()));
        }
        for (var i = 0; i < source.Children.Count; i++)
            MakeBlank(source.Children[i]).SetParent(node);
        return node;
    }
}
