namespace Kavrin.Engine.Rendering;

/// <summary>An upright rectangle of two triangles, whose texture coordinates run along its sides.</summary>
internal readonly record struct Quad(Rect Area, Vector2 UvAtMin, Vector2 UvAtMax)
{
    /// <summary>The texture's area that it shows.</summary>
    public Rect Uv => Rect.Between(Vector2.Min(UvAtMin, UvAtMax), Vector2.Max(UvAtMin, UvAtMax));

    /// <summary>The part of the rectangle that shows that part of its texture's area.</summary>
    public Rect Showing(Rect uv)
    {
        var (x, y) = (Along(uv.X, uv.Max.X, UvAtMin.X, UvAtMax.X), Along(uv.Y, uv.Max.Y, UvAtMin.Y, UvAtMax.Y));
        var min = Vector2.Lerp(Area.Min, Area.Max, new Vector2(x.From, y.From));
        var max = Vector2.Lerp(Area.Min, Area.Max, new Vector2(x.To, y.To));
        return Rect.Between(min, max).Intersect(Area);
    }

    /// <summary>Where the part lies along one side, from 0 at the rectangle's smaller end to 1 at its larger.</summary>
    private static (float From, float To) Along(float first, float last, float atMin, float atMax)
    {
        if (atMin == atMax)
            return (0, 1);
        var (a, b) = ((first - atMin) / (atMax - atMin), (last - atMin) / (atMax - atMin));
        return (Math.Clamp(Math.Min(a, b), 0, 1), Math.Clamp(Math.Max(a, b), 0, 1));
    }
}
