namespace Kavrin;

public static partial class KTools
{
    /// <summary>Sets a node's layer and, with <paramref name="recurrence"/>, that of everything under it.</summary>
    public static void SetLayer(Node? o, int layer, bool recurrence = true)
    {
        if (o is null)
            return;
        o.Layer = layer;
        for (var i = 0; recurrence && i < o.Children.Count; i++)
            SetLayer(o.Children[i], layer);
    }

    /// <summary>The names from the root down to the node, joined by slashes.</summary>
    public static string GetHierarchyInfo(Node? tf) =>
        tf?.Parent is { } parent ? $"{GetHierarchyInfo(parent)}/{tf.Name}" : tf?.Name ?? "";
}
