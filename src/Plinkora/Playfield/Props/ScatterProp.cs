/*
 * Redirects passing balls and ages by one line at each UpdateRowState, or goes at the next one
 * once touched.
 */
namespace Plinkora.Playfield;

/// <summary>Sends every ball that passes upward: a falling one nearly as a mirror would, a rising one anywhere.</summary>
public class ScatterProp(int row, int column, GamingScene scene)
    : PlinxProp(BlockKeys.Scatter, row, column, EntityTypes.Scatter, scene)
{
    public const float MirrorSpread = 5;

    public override void UpdateRowState()
    {
        _propExist--;
        base.UpdateRowState();
    }

    protected override void OnBallPassing(Node ball)
    {
        _isTouch = true;
        if (
            ownerScene.GetEntityManager<BallMgr>()?.GetEntityByTransform<Ball>(ball)
            is not { rigidbody2D: { } body } passing
        )
        {
            Log.Error("散射道具获取的不是球？");
            return;
        }

        PlayHitSound();
        // Negating the angle flips the vertical direction and keeps the horizontal one: a ball
        // falling at -60 degrees leaves between 55 and 65. A ball that is level or rising gets a
        // random angle from 0 to 180.
        passing.SendOff(
            body.Velocity.Y < 0
                ? -(Angles.Of(body.Velocity) + Dice.Between(-MirrorSpread, MirrorSpread))
                : Dice.Between(0, 180)
        );
        StartBump();
    }
}
