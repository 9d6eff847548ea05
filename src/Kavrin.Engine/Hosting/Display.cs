namespace Kavrin.Engine.Hosting;

/// <summary>The logical screen: one size for the whole run, origin at the bottom left, y upward.</summary>
public static class Display
{
    public static readonly Vector2 StandardSize = new(720, 1280);

    public static Vector2 Size => GameEngine.Current.Devices.ScreenSize;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Orientation Orientation => Height >= Width ? Orientation.Portrait : Orientation.LandscapeLeft;
}

public enum Orientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
