/*
 * Passes each contact callback of the engine on to the event of the same phase, so an object that
 * is no component can subscribe; a contact without a subscriber is dropped.
 */
namespace Kavrin;

/// <summary>Raises the solid contacts of its node as events.</summary>
public sealed class KCollision2DDivertor : ContactDivertor, ICollisionListener
{
    public event Action<Collision>? onCollisionEnter2D;
    public event Action<Collision>? onCollisionStay2D;
    public event Action<Collision>? onCollisionExit2D;

    void ICollisionListener.OnCollisionEnter(Collision collision) => onCollisionEnter2D?.Invoke(collision);

    void ICollisionListener.OnCollisionStay(Collision collision) => onCollisionStay2D?.Invoke(collision);

    void ICollisionListener.OnCollisionExit(Collision collision) => onCollisionExit2D?.Invoke(collision);
}
