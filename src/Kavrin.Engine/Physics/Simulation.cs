namespace Kavrin.Engine.Physics;

/// <summary>
/// One engine's physics. A step takes the bodies one by one in order of activation, the kinematic ones first; balls
/// never meet, so each can fly its whole step before the next begins.
/// </summary>
internal sealed partial class Simulation(GameEngine engine)
{
    private readonly Roster<Body> _bodies = new();
    private readonly List<Collider> _overlapping = [];

    public static Simulation Current => GameEngine.Current.Simulation;

    public ColliderIndex Colliders { get; } = new();

    public LayerPairs Layers { get; } = new();

    public ContactReporter Reporter { get; } = new(engine);

    public long StepNumber { get; private set; }

    public void Add(Body body)
    {
        _bodies.Add(body);
        Colliders.Invalidate();
    }

    public void Remove(Body body)
    {
        _bodies.Remove(body);
        Colliders.Invalidate();
    }

    public void Step()
    {
        StepNumber++;
        foreach (var body in _bodies)
        {
            if (!body.IsKinematic)
                continue;
            Drift(body);
            NoticeOverlaps(body);
            body.Contacts.FinishStep(this);
        }

        foreach (var body in _bodies)
        {
            if (body.IsKinematic)
                continue;
            body.ApplyGravityAndDrag();
            if (BallOf(body.Node) is { IsRunning: true, Shape.IsEmpty: false } ball)
                Fly(body, ball);
            else
                Drift(body);
            body.Contacts.FinishStep(this);
        }
    }

    /// <summary>What <c>Get&lt;CircleCollider&gt;</c> finds, by a test of the exact type that the generic search cannot make.</summary>
    private static CircleCollider? BallOf(Node node)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is CircleCollider ball)
                return ball;
        }
        return null;
    }

    private static void Drift(Body body) => body.AdvanceTo(body.PlanAhead(Clock.FixedDelta, 0).To);

    private void NoticeOverlaps(Body body)
    {
        if (body.Node.Get<Collider>() is not { IsRunning: true, Shape.IsEmpty: false } own)
            return;
        body.Contacts.EndThoseLeft(this);

        // Copied, because a handler may search the index too.
        _overlapping.Clear();
        _overlapping.AddRange(Colliders.Near(own.Shape.Extent, Layers.MaskOf(own)));
        _overlapping.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        foreach (var other in _overlapping)
        {
            // Of two kinematic bodies the older keeps the contact, so that it is reported once.
            if (other.Serial <= own.Serial && other.Node.Get<Body>() is { IsRunning: true })
                continue;
            var meet = (own.IsTrigger || other.IsTrigger) && Layers.Meet(own.Node.Layer, other.Node.Layer);
            if (meet && own.Shape.GapTo(other.Shape) < 0)
                body.Contacts.Begin(this, own, other, default, default);
        }
    }
}
