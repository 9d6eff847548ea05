namespace Plinkora.Tools.Autoplay.Model;

/// <summary>One straight flight. The balls of a shot follow each other, so what comes next is worked out only once.</summary>
/// <param name="place">The cell at its end, or a wall or the floor.</param>
internal sealed class Leg(Vector2 direction, CastHit end, int place)
{
    public Vector2 Direction => direction;

    public CastHit End => end;

    public int Place => place;

    public Leg? AfterRebound { get; set; }

    /// <summary>The way on through a prop, or through the place of a block that has broken since.</summary>
    public Leg? StraightOn { get; set; }
}
