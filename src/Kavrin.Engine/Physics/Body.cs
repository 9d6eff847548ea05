namespace Kavrin.Engine.Physics;

/// <summary>
/// Moves its node in the fixed steps. With a <see cref="CircleCollider"/> it is a ball, which rebounds without friction
/// or loss and never meets another ball. To put it somewhere else, move the node.
/// </summary>
public sealed partial class Body : Component
{
    private Vector2 _velocity;
    private Vector2 _force;

    /// <summary>A kinematic body heeds no force and no obstacle, but notices overlaps with colliders that have no body.</summary>
    [Stored]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Simulation.Current.Colliders.Invalidate();
        }
    }

    [Stored]
    public float Mass
    {
        get;
        set =>
            field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Mass must be above 0.");
    } = 1;

    /// <summary>The rate, per second, at which the velocity dies away.</summary>
    [Stored]
    public float Drag { get; set; }

    [Stored]
    public float GravityScale { get; set; } = 1;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            if (value == _velocity)
                return;
            _velocity = Finite(value);
            _hasTurned = true;
        }
    }

    internal Contacts Contacts { get; } = new();

    /// <summary>
    /// Pushes for the length of one fixed step. The velocity changes when the body next moves on: in the coming step,
    /// or, for a handler of the body's own contact, in the rest of this one.
    /// </summary>
    public void AddForce(Vector2 force) => _force += Finite(force);

    protected internal override void OnActivate() => Simulation.Current.Add(this);

    protected internal override void OnDeactivate()
    {
        // A push still owed must not fall to the next user of a pooled body.
        _force = Vector2.Zero;
        Simulation.Current.Remove(this);
    }

    internal void ApplyGravityAndDrag()
    {
        if (GravityScale != 0 || Drag > 0)
        {
            var pulled = Velocity + PhysicsWorld.Gravity * (GravityScale * Clock.FixedDelta);
            Velocity = pulled / (1 + Math.Max(Drag, 0) * Clock.FixedDelta);
        }
    }

    private static Vector2 Finite(Vector2 value) =>
        float.IsFinite(value.LengthSquared())
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "A velocity or force must be finite.");
}
