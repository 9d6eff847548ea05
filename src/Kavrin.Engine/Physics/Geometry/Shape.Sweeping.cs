namespace Kavrin.Engine.Physics.Geometry;

// Only a circle that moves into a surface from outside meets it. So one that has just rebounded is free to leave,
// and one whose centre was put inside a shape finds its way out instead of being thrown through a neighbour.
internal sealed partial class Shape
{
    /// <summary>Where a moving circle first meets this shape. Corners flush with a neighbour's face do not count.</summary>
    public Impact FirstImpact(in Sweep sweep, ReadOnlySpan<Collider> neighbours)
    {
        if (IsCircle)
            return ImpactOnPoint(sweep, _center, sweep.Radius + Radius);

        var first = Impact.None;
        foreach (ref readonly var face in _faces.AsSpan())
        {
            var distance = face.FirstTouch(sweep);
            if (distance < first.Distance)
                first = new Impact(distance, face.Normal);
        }

        var arriving = _faces[^1].Tangent;
        foreach (ref readonly var face in _faces.AsSpan())
        {
            var impact = ImpactOnPoint(sweep, face.Start, sweep.Radius);
            if (
                impact.Distance < first.Distance
                && impact.Normal.Dot(arriving) >= 0
                && impact.Normal.Dot(face.Tangent) <= 0
                && !IsSeam(face.Start, sweep.CenterAt(impact.Distance), neighbours)
            )
                first = impact;
            arriving = face.Tangent;
        }
        return first;
    }

    private static Impact ImpactOnPoint(in Sweep sweep, Double2 point, double reach)
    {
        var offset = point - sweep.Origin;
        var miss = offset.Dot(sweep.Direction.Right);
        if (Math.Abs(miss) >= reach)
            return Impact.None;

        var nearest = offset.Dot(sweep.Direction);
        var distance = Math.Max(sweep.From, nearest - Math.Sqrt(reach * reach - miss * miss));
        return distance <= sweep.To && nearest - distance > Graze * reach
            ? new Impact(distance, (sweep.CenterAt(distance) - point).Unit)
            : Impact.None;
    }

    /// <summary>
    /// Rounding leaves some corners of a flat row a hair proud of the next block. A corner that lies on the face which
    /// the circle is over is part of that face, and the rebound belongs to it.
    /// </summary>
    private bool IsSeam(Double2 corner, Double2 center, ReadOnlySpan<Collider> neighbours)
    {
        foreach (var neighbour in neighbours)
        {
            if (neighbour.IsTrigger || neighbour.Shape == this)
                continue;
            foreach (var face in neighbour.Shape._faces)
            {
                if (face.DistanceTo(corner) <= Skin && face.HeightOf(center) > 0 && face.Spans(center))
                    return true;
            }
        }
        return false;
    }
}
