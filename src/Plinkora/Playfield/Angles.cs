namespace Plinkora.Playfield;

/// <summary>Between directions and angles, which are degrees counter-clockwise from the right.</summary>
public static class Angles
{
    public static Vector2 Direction(float angle)
    {
        var (sin, cos) = float.SinCosPi(angle / 180);
        return new Vector2(cos, sin);
    }

    /// <summary>From -90, straight down, round by the right and the top to just under 270.</summary>
    public static float Of(Vector2 direction)
    {
        var angle = float.Atan2Pi(direction.Y, direction.X) * 180;
        return angle < -90 ? angle + 360 : angle;
    }
}
