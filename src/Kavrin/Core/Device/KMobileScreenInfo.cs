namespace Kavrin;

/// <summary>The device models whose safe area is known.</summary>
public enum DeviceType
{
    None,
    Apple_X,
    UnKnow,
}

/// <summary>The edges of the screen, clockwise.</summary>
public enum Side
{
    Top,
    Right,
    Bottom,
    Left,
}

/// <summary>The safe area of a device model, in pixels as measured in portrait.</summary>
public sealed class KMobileScreenInfo(
    DeviceType dType,
    Vector2 portraitScreenSize,
    int top,
    int right,
    int down,
    int left
)
{
    private readonly int[] _sidePaddings = [top, right, down, left];

    public DeviceType deviceType { get; } = dType;

    public Vector2 portraitScreenSize { get; } = portraitScreenSize;

    public int GetPadding(Orientation orientation, Side side)
    {
        var quarterTurns = orientation switch
        {
            Orientation.LandscapeLeft => 1,
            Orientation.PortraitUpsideDown => 2,
            Orientation.LandscapeRight => 3,
            _ => 0,
        };
        return _sidePaddings[(quarterTurns + (int)side) % _sidePaddings.Length];
    }
}
