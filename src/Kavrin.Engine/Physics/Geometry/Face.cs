namespace Kavrin.Engine.Physics.Geometry;

/// <summary>One side of a polygon, running counter-clockwise from its first corner.</summary>
internal readonly record struct Face(Double2 Start, Double2 Tangent, double Length)
{
    public Double2 Normal => Tangent.Right;

    public static Face Between(Double2 start, Double2 end) => new(start, (end - start).Unit, (end - start).Length);

    /// <summary>How far a point lies in front of the face's line; negative behind it.</summary>
    public double HeightOf(Double2 point) => (point - Start).Dot(Normal);

    public double Along(Double2 point) => (point - Start).Dot(Tangent);

    /// <summary>Whether a point lies between the face's ends, which reach over hairline gaps to a neighbour.</summary>
    public bool Spans(Double2 point) => Along(point) is >= -Shape.Skin and var along && along <= Length + Shape.Skin;

    public double DistanceTo(Double2 point) => (point - Start - Tangent * Math.Clamp(Along(point), 0, Length)).Length;

    /// <summary>The first distance at which the circle is over the face, touches it and is moving into it.</summary>
    public double FirstTouch(in Sweep sweep)
    {
        // However slightly a circle leans into the face, it must stop there rather than sink through it.
        var closing = -sweep.Direction.Dot(Normal);
        if (closing <= 0)
            return double.PositiveInfinity;

        var height = HeightOf(sweep.Origin);
        var first = Math.Max(sweep.From, (height - sweep.Radius) / closing);
        var last = Math.Min(sweep.To, height / closing);
        if (first > last)
            return double.PositiveInfinity;
        if (Spans(sweep.CenterAt(first)))
            return first;

        // Low enough already but beside the face, as after skimming a neighbour that lies a hair lower.
        var sliding = sweep.Direction.Dot(Tangent);
        var nearEnd = sliding > 0 ? -Shape.Skin : Length + Shape.Skin;
        var arrival = (nearEnd - Along(sweep.Origin)) / sliding;
        return arrival >= first && arrival <= last ? arrival : double.PositiveInfinity;
    }
}
