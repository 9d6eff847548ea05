using Kavrin.Engine.Physics.Geometry;

namespace Kavrin.Engine.Physics;

/// <summary>The rules of the running game's physics, and questions to it.</summary>
public static class PhysicsWorld
{
    public const int AllLayers = ~0;

    public static Vector2 Gravity => new(0, -9.81f);

    /// <summary>From now on colliders meet only when their nodes' layers are one of these pairs, in either order.</summary>
    public static void SetCollidingLayers(IEnumerable<(int A, int B)> pairs) =>
        Simulation.Current.Layers.AllowOnly(pairs);

    /// <summary>
    /// The first rebound of a ball sent from <paramref name="origin"/>; triggers and other balls are not in its way.
    /// Cast along a ball's velocity, and on from each hit's centre along <see cref="CastHit.Reflect"/> of the last
    /// direction, it follows that ball exactly.
    /// </summary>
    /// <param name="layerMask">Bit n stands for layer n.</param>
    public static CastHit? CircleCast(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance,
        int layerMask = AllLayers
    ) =>
        Simulation.Current.Cast(
            new Sweep(origin, ((Double2)direction).Unit, radius, 0, Math.Min(distance, float.MaxValue)),
            layerMask
        );
}
