using Kavrin.Engine.Physics.Geometry;

namespace Kavrin.Engine.Physics;

internal sealed partial class Simulation
{
    /// <summary>Only a ball wedged in a gap narrower than itself gets this far; it then waits for the next step.</summary>
    private const int MostMeetingsInAStep = 64;

    public CastHit? Cast(in Sweep sweep, int layerMask)
    {
        var first = Meeting.None;
        var near = Colliders.Near(sweep.Extent, layerMask);
        foreach (var other in near)
        {
            if (!other.IsTrigger)
                first = first.OrEarlier(other, other.Shape.FirstImpact(sweep, near));
        }
        return first.Collider is null ? null : first.ToHit(sweep);
    }

    /// <summary>Takes a ball from meeting to meeting. Handlers may change anything, so nothing is kept across one.</summary>
    private void Fly(Body body, CircleCollider ball)
    {
        double secondsLeft = Clock.FixedDelta;
        for (var meetings = 0; meetings < MostMeetingsInAStep; meetings++)
        {
            body.Contacts.EndThoseLeft(this);
            if (!body.IsRunning || body.IsKinematic || !ball.IsRunning)
                return;

            var sweep = body.PlanAhead(secondsLeft, ball.Shape.Radius);
            var meeting = FirstMeeting(sweep, ball, body.Contacts);
            if (meeting.Collider is not { } other)
            {
                body.AdvanceTo(sweep.To);
                return;
            }

            if (body.Speed > 0)
                secondsLeft = (sweep.To - meeting.Impact.Distance) / body.Speed;
            var hit = meeting.ToHit(sweep);
            var isSolid = !ball.IsTrigger && !other.IsTrigger;
            if (isSolid)
                body.Rebound(hit);
            else
                body.AdvanceTo(meeting.Impact.Distance);
            body.Contacts.EndThoseLeft(this, struck: isSolid ? other : null);
            body.Contacts.Begin(this, ball, other, hit.Point, hit.Normal);
            if (!ball.IsPresent)
                return;
        }
    }

    private Meeting FirstMeeting(in Sweep sweep, Collider ball, Contacts contacts)
    {
        var first = Meeting.None;
        var near = Colliders.Near(sweep.Extent, Layers.MaskOf(ball));
        foreach (var other in near)
        {
            if (!ball.IsTrigger && !other.IsTrigger)
                first = first.OrEarlier(other, other.Shape.FirstImpact(sweep, near));
            else if (!contacts.Include(other))
                first = first.OrEarlier(other, FirstOverlap(sweep, other.Shape));
        }
        return first;
    }

    private static Impact FirstOverlap(in Sweep sweep, Shape shape) =>
        shape.DistanceTo(sweep.CenterAt(sweep.From)) < sweep.Radius
            ? new Impact(sweep.From, default)
            : shape.FirstImpact(sweep, []);

    private readonly record struct Meeting(Collider? Collider, Impact Impact)
    {
        public static Meeting None => new(null, Impact.None);

        /// <summary>A tie goes to the older collider, whatever order the index found them in.</summary>
        public Meeting OrEarlier(Collider other, Impact impact) =>
            impact.Distance < Impact.Distance || (impact.Distance == Impact.Distance && other.Serial < Collider?.Serial)
                ? new Meeting(other, impact)
                : this;

        public CastHit ToHit(in Sweep sweep)
        {
            var point = (Vector2)(sweep.CenterAt(Impact.Distance) - Impact.Normal * sweep.Radius);
            var normal = (Vector2)Impact.Normal;

            // The centre comes from the rounded point and normal, so a caller who works it out gets the same one.
            return new CastHit(Collider!, point, normal, point + normal * sweep.Radius, (float)Impact.Distance);
        }
    }
}
