using Kavrin.Engine.Physics.Geometry;

namespace Kavrin.Engine.Physics;

/// <summary>What one body is touching, oldest first. It tells both sides, the body's own first, of every change.</summary>
internal sealed class Contacts
{
    private readonly List<Contact> _contacts = [];

    public bool Include(Collider other)
    {
        foreach (var contact in _contacts)
        {
            if (contact.Other == other && contact.IsCurrent)
                return true;
        }
        return false;
    }

    public void Begin(Simulation simulation, Collider own, Collider other, Vector2 point, Vector2 normal)
    {
        if (!own.IsPresent || !other.IsPresent || Include(other))
            return;
        var contact = new Contact(own, other, point, normal, simulation.StepNumber);
        _contacts.Add(contact);
        simulation.Reporter.Report(contact, ContactPhase.Enter);
    }

    /// <param name="struck">
    /// What the ball has just rebounded from. Every rebound is a new contact, however short the way since the last,
    /// except for a ball stuck fast, which would otherwise hit without end.
    /// </param>
    public void EndThoseLeft(Simulation simulation, Collider? struck = null)
    {
        for (var i = 0; i < _contacts.Count; i++)
        {
            var contact = _contacts[i];
            var isCurrent = contact.IsCurrent;
            if (isCurrent && contact.StillTouches(simulation.Layers) && (contact.Other != struck || contact.IsStuck))
                continue;
            _contacts.RemoveAt(i--);
            if (isCurrent)
                simulation.Reporter.Report(contact, ContactPhase.Exit);
        }
    }

    public void FinishStep(Simulation simulation)
    {
        EndThoseLeft(simulation);
        foreach (var contact in _contacts)
        {
            if (contact.FirstStep != simulation.StepNumber && contact.IsCurrent)
                simulation.Reporter.Report(contact, ContactPhase.Stay);
        }
    }
}

/// <summary>A body's collider touching another, and where and when that began.</summary>
internal readonly record struct Contact(Collider Own, Collider Other, Vector2 Point, Vector2 Normal, long FirstStep)
{
    private readonly (long, long) _serials = (Own.Serial, Other.Serial);

    public bool IsOverlap { get; } = Own.IsTrigger || Other.IsTrigger;

    /// <summary>Whether both colliders have been there all the time since.</summary>
    public bool IsCurrent => _serials == (Own.Serial, Other.Serial) && Own.IsPresent && Other.IsPresent;

    public bool IsStuck => Own.Shape.GapTo(Other.Shape) < -Shape.Skin;

    public bool StillTouches(LayerPairs layers) =>
        layers.Meet(Own.Node.Layer, Other.Node.Layer)
        && IsOverlap == (Own.IsTrigger || Other.IsTrigger)
        && !Own.Shape.IsEmpty
        && !Other.Shape.IsEmpty
        && Own.Shape.GapTo(Other.Shape) <= Shape.Skin;
}
