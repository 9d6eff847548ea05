namespace Kavrin.Engine.Hosting;

/// <summary>Where the logical screen sits in a window: as large as fits, centred, on whole pixels.</summary>
/// <param name="Area">In device pixels from the window's top left.</param>
/// <param name="Density">Device pixels per logical pixel.</param>
public readonly record struct Letterbox(Rect Area, float Density)
{
    public static Letterbox Fit(Vector2 screenSize, Vector2 windowSize)
    {
        var room = Vector2.Max(windowSize, Vector2.One) / screenSize;
        var density = Math.Min(room.X, room.Y);
        var size = Vector2.Round(screenSize * density);
        return new Letterbox(new Rect(Vector2.Truncate((windowSize - size) / 2), size), density);
    }

    /// <summary>The point of the logical screen, y upward, under a pixel of the window.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Area.X, Area.Max.Y - pixel.Y) / Density;
}
