namespace Kavrin.Engine.Input;

/// <summary>The one pointer, mouse or finger, as it stands in this frame.</summary>
public static class Pointer
{
    /// <summary>Where the pointer is while it is not over the game.</summary>
    public static readonly Vector2 Nowhere = new(-10_000, -10_000);

    /// <summary>In logical screen pixels from the bottom left.</summary>
    public static Vector2 Position => GameEngine.Current.Input.Position;

    public static bool IsHeld => Button.IsHeld;

    public static bool WentDown => Button is { IsHeld: true, Changed: true };

    public static bool WentUp => Button is { IsHeld: false, Changed: true };

    /// <summary>Notches turned in this frame; positive away from the player.</summary>
    public static float Wheel => GameEngine.Current.Input.WheelNotches;

    private static ButtonState Button => GameEngine.Current.Input.Button;
}

/// <summary>The back key: Escape on a keyboard.</summary>
public static class BackKey
{
    public static bool WentDown => GameEngine.Current.Input.Back is { IsHeld: true, Changed: true };

    public static bool WentUp => GameEngine.Current.Input.Back is { IsHeld: false, Changed: true };
}
