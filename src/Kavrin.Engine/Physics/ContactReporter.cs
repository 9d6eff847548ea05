/*
 * Turns one contact into calls on the listeners of both nodes, Own's first and then Other's.
 * Report builds each side's view, Tell gathers the components with the matching interface, and the
 * Call overloads pick the method for the phase. An exception that the engine survives costs only
 * the call that threw it; any other leaves Report at once, with the remaining listeners untold.
 */
namespace Kavrin.Engine.Physics;

/// <summary>The moments in the life of a contact.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>Calls the listeners on the nodes of both colliders of a contact.</summary>
internal sealed class ContactReporter(GameEngine engine)
{
    private readonly List<Component> _listeners = [];

    public void Report(in Contact contact, ContactPhase phase)
    {
        Tell(contact.Own.Node, new Collision(contact.Other, contact.Point, contact.Normal), contact.IsOverlap, phase);
        // Seen from Other, the normal is reversed: (0, 1) for Own becomes (0, -1) here.
        Tell(contact.Other.Node, new Collision(contact.Own, contact.Point, -contact.Normal), contact.IsOverlap, phase);
    }

    private static void Call(ITriggerListener listener, Collider other, ContactPhase phase)
    {
        if (phase == ContactPhase.Enter)
            listener.OnTriggerEnter(other);
        else if (phase == ContactPhase.Stay)
            listener.OnTriggerStay(other);
        else
            listener.OnTriggerExit(other);
    }

    private static void Call(ICollisionListener listener, Collision collision, ContactPhase phase)
    {
        if (phase == ContactPhase.Enter)
            listener.OnCollisionEnter(collision);
        else if (phase == ContactPhase.Stay)
            listener.OnCollisionStay(collision);
        else
            listener.OnCollisionExit(collision);
    }

    private void Tell(Node node, Collision collision, bool isOverlap, ContactPhase phase)
    {
        // Gathered first, because a listener may add or remove components.
        _listeners.Clear();
        foreach (var component in node.ComponentSpan)
        {
            if (isOverlap ? component is ITriggerListener : component is ICollisionListener)
                _listeners.Add(component);
        }

        foreach (var listener in _listeners)
        {
            // A listener called earlier in this loop may have stopped this one after the list was
            // gathered.
            if (!listener.IsRunning)
                continue;
            try
            {
                // The same flag chose the interface while gathering, so the cast holds. An overlap
                // passes on only the collider, without point or normal.
                if (isOverlap)
                    Call((ITriggerListener)listener, collision.Other, phase);
                else
                    Call((ICollisionListener)listener, collision, phase);
            }
            catch (Exception error) when (engine.Survives(error)) { }
        }
    }
}
