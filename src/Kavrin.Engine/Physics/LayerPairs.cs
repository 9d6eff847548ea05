namespace Kavrin.Engine.Physics;

/// <summary>Which of the 32 layers meet which; at first, all.</summary>
internal sealed class LayerPairs
{
    private const int LayerCount = 32;

    private readonly int[] _masks = [.. Enumerable.Repeat(PhysicsWorld.AllLayers, LayerCount)];

    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;

    /// <summary>The layers that a collider meets, a bit for each.</summary>
    public int MaskOf(Collider collider) => _masks[collider.Node.Layer];

    public bool Meet(int a, int b) => Includes(_masks[a], b);

    public void AllowOnly(IEnumerable<(int A, int B)> pairs)
    {
        Array.Clear(_masks);
        foreach (var (a, b) in pairs)
        {
            _masks[a] |= 1 << b;
            _masks[b] |= 1 << a;
        }
    }
}
