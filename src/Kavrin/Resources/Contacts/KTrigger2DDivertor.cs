namespace Kavrin;

/// <summary>Raises the trigger contacts of its node as events, each with the other collider.</summary>
public sealed class KTrigger2DDivertor : ContactDivertor, ITriggerListener
{
    public event Action<Collider>? onTriggerEnter2D;
    public event Action<Collider>? onTriggerStay2D;
    public event Action<Collider>? onTriggerExit2D;

    void ITriggerListener.OnTriggerEnter(Collider other) => onTriggerEnter2D?.Invoke(other);

    void ITriggerListener.OnTriggerStay(Collider other) => onTriggerStay2D?.Invoke(other);

    void ITriggerListener.OnTriggerExit(Collider other) => onTriggerExit2D?.Invoke(other);
}
