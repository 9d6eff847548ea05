using Kavrin.Engine.Physics.Geometry;

namespace Kavrin.Engine.Physics;

/// <summary>A rebound as one side sees it: the other collider, where they met, and the normal pointing away from it.</summary>
public readonly record struct Collision(Collider Other, Vector2 Point, Vector2 Normal);

/// <summary>What a moving circle meets first, after how far, and where the circle's centre is then.</summary>
public readonly record struct CastHit(Collider Collider, Vector2 Point, Vector2 Normal, Vector2 Center, float Distance)
{
    /// <summary>
    /// The heading on which a ball that came along <paramref name="heading"/> leaves: mirrored about the normal, and
    /// never flatter than the graze angle, since a grazing heading may round back into the face and strike it again.
    /// </summary>
    public Vector2 Reflect(Vector2 heading)
    {
        var mirrored = Vector2.Reflect(heading, Normal);
        var (onward, normal) = ((Double2)mirrored, (Double2)Normal);

        // Squared, since rebounds are many and only a few of them graze.
        var leaving = onward.Dot(normal);
        if ((leaving > 0 && leaving * leaving >= Shape.Graze * Shape.Graze * onward.Dot(onward)) || onward == default)
            return mirrored;
        var unit = onward.Unit;
        return (Vector2)(unit + normal * (Shape.Graze - unit.Dot(normal)));
    }
}

/// <summary>A component that hears, inside the physics step, of the solid contacts of its node's collider.</summary>
public interface ICollisionListener
{
    /// <summary>The ball stands at the contact and has its velocity after the rebound.</summary>
    void OnCollisionEnter(Collision collision);

    /// <summary>Once in every later step at whose end the two still touch.</summary>
    void OnCollisionStay(Collision collision) { }

    /// <summary>Not called when either collider has been deactivated or destroyed.</summary>
    void OnCollisionExit(Collision collision) { }
}

/// <summary>A component that hears, inside the physics step, of overlaps in which either collider is a trigger.</summary>
public interface ITriggerListener
{
    /// <summary>A ball stands where it met the trigger.</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>Once in every later step at whose end the two still overlap.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Not called when either collider has been deactivated or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
