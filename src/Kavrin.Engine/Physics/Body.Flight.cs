using Kavrin.Engine.Physics.Geometry;

namespace Kavrin.Engine.Physics;

// A flight is a chain of straight legs. The body remembers where its leg began rather than adding up steps, so no
// rounding gathers on the way and it meets exactly what a cast from that point meets.
public sealed partial class Body
{
    private Vector2 _legStart;
    private Vector2 _heading;
    private Double2 _direction;
    private double _travelled;
    private Vector2 _leftAt;
    private bool _hasTurned;

    /// <summary>Kept apart from the heading, so that no number of rebounds wears it down.</summary>
    internal float Speed { get; private set; }

    /// <summary>
    /// The velocity that a ball of this speed has after rebounding onto a heading, such as a cast's direction
    /// reflected about the hit's normal.
    /// </summary>
    public static Vector2 VelocityAlong(Vector2 heading, float speed) => (Vector2)(((Double2)heading).Unit * speed);

    /// <summary>The velocity after a push that lasts one fixed step.</summary>
    public static Vector2 Pushed(Vector2 velocity, Vector2 force, float mass) =>
        velocity + force * (Clock.FixedDelta / mass);

    /// <summary>The stretch ahead, after taking in whatever the game has done to the body since it last moved.</summary>
    internal Sweep PlanAhead(double seconds, float radius)
    {
        if (_force != Vector2.Zero && !IsKinematic)
            Velocity = Pushed(Velocity, _force, Mass);
        _force = Vector2.Zero;

        if (_hasTurned)
        {
            // The velocity itself is the heading, so that a cast along it goes exactly where the ball goes.
            Speed = _velocity.Length();
            BeginLeg(Node.Position, Speed > 0 ? _velocity : Vector2.Zero);
        }
        else if (Node.Position != _leftAt)
            BeginLeg(Node.Position, _heading);
        return new Sweep(_legStart, _direction, radius, _travelled, _travelled + Speed * seconds);
    }

    internal void AdvanceTo(double distance)
    {
        _travelled = distance;
        if (Speed > 0)
            Node.Position = (Vector2)(_legStart + _direction * distance);
        _leftAt = Node.Position;
    }

    internal void Rebound(in CastHit hit)
    {
        // The same as VelocityAlong(_heading, Speed), without working the unit heading out twice.
        BeginLeg(hit.Center, hit.Reflect(_heading));
        _velocity = (Vector2)(_direction * Speed);
        AdvanceTo(0);
    }

    private void BeginLeg(Vector2 start, Vector2 heading)
    {
        (_legStart, _heading, _direction) = (start, heading, ((Double2)heading).Unit);
        (_travelled, _hasTurned) = (0, false);
    }
}
