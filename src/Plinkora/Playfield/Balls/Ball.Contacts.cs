namespace Plinkora.Playfield;

// What keeps a ball from rebounding for ever along one line.
public partial class Ball
{
    /// <summary>Between the walls, a ball that climbs or sinks more slowly than this is helped along.</summary>
    private const float SlowClimb = 1;
    private const float Nudge = 0.1f;

    /// <summary>A ball that is slower than this on one axis moves along the other.</summary>
    private const float StillSpeed = 0.05f;
    private const int ContactsToBreak = 4;

    private int wallCounter;
    private int blockCounterRow;
    private int blockCounterColumn;

    /// <summary>The push after that many wall contacts in a row, which the aim line follows too; zero for none.</summary>
    internal static Vector2 WallNudge(int wallContacts, Vector2 velocity) =>
        wallContacts > 1 && velocity != Vector2.Zero && Math.Abs(velocity.Y) < SlowClimb
            ? new Vector2(0, velocity.Y > 0 ? Nudge : -Nudge)
            : Vector2.Zero;

    private static bool IsStalled(ref int contacts, bool counts)
    {
        contacts = counts ? (contacts + 1) % ContactsToBreak : 0;
        return counts && contacts == 0;
    }

    private void onColEnter2D(Collision collision)
    {
        if (_rigidBody2D is not { } body)
            return;
        var other = collision.Other.Node;
        wallCounter = other.Layer == Layers.Wall ? wallCounter + 1 : 0;
        if (WallNudge(wallCounter, body.Velocity) is var nudge && nudge != Vector2.Zero)
            body.AddForce(nudge);
        if (other.Layer != Layers.Block)
            return;

        var speed = Vector2.Abs(body.Velocity);
        if (IsStalled(ref blockCounterRow, speed.X < StillSpeed || speed.Y < StillSpeed))
            Break(other, "垂直运动，直接销毁。");
        if (IsStalled(ref blockCounterColumn, speed.Y < StillSpeed))
            Break(other, "水平运动，直接销毁。");
    }

    private void Break(Node block, string reason)
    {
        Log.Info(reason);

        // This very contact, or the other rule, may have broken the block already.
        ownerScene.blockMgr?.GetBlocksBySceneObjectInstanceID<PlinxBlock>(block.Id)?.num = 0;
    }
}
