namespace Plinkora.Playfield;

/// <summary>
/// The sort orders of what the playfield's camera sees, from the back to the front. Things of one order share a
/// texture and a way of blending, so a crowded field takes no more draw calls than a bare one.
/// </summary>
public static class DrawOrder
{
    public const int Backdrop = -10;
    public const int Block = 0;
    public const int BlockSheen = 1;
    public const int BombMark = 2;
    public const int Beam = 3;
    public const int Prop = 4;
    public const int Light = 5;
    public const int Shard = 6;

    /// <summary>The world canvas: the blocks' numbers and the floating scores.</summary>
    public const int Labels = 10;
    public const int AimLine = 30;
    public const int BallHalo = 39;
    public const int Ball = 40;
}
