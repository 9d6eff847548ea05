using Plinkora.Playfield;

namespace Plinkora.Tools.Aiming;

/// <summary>Writes down, on a ball's node, where it stood at each rebound, and how many it had made when it met a prop.</summary>
internal sealed class ReboundLog : Component, ICollisionListener, ITriggerListener
{
    public List<Vector2> Centers { get; } = new(8);

    /// <summary>Null while no prop has turned or touched the ball.</summary>
    public int? ReboundsBeforeProp { get; private set; }

    public void OnCollisionEnter(Collision collision) => Centers.Add(Node.Position);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Layer == Layers.Prop)
            ReboundsBeforeProp ??= Centers.Count;
    }
}
