namespace Plinkora.Playfield;

/// <summary>The layers of the game's nodes, and which of them meet in physics.</summary>
public static class Layers
{
    public const int UI = KPanel.UILayer;

    /// <summary>The left, right and top walls.</summary>
    public const int Wall = 8;
    public const int BottomWall = 9;

    /// <summary>The trigger at which balls land and blocks lose the level.</summary>
    public const int FailLine = 10;
    public const int Block = 11;
    public const int FlyingBall = 12;

    /// <summary>A ball that is new, gliding home or at rest.</summary>
    public const int RestingBall = 13;
    public const int Prop = 14;

    /// <summary>A ball that rebounds from the bottom wall too. No ball of the game is one.</summary>
    public const int BouncingBall = 15;

    /// <summary>No other pair collides.</summary>
    public static IReadOnlyList<(int A, int B)> CollidingPairs { get; } =
    [
        (FlyingBall, Block),
        (FlyingBall, Wall),
        (FlyingBall, FailLine),
        (FlyingBall, Prop),
        (RestingBall, FailLine),
        (Prop, FailLine),
        (BouncingBall, Block),
        (BouncingBall, Wall),
        (BouncingBall, Prop),
        (BouncingBall, BottomWall),
        (Block, FailLine),
    ];
}
