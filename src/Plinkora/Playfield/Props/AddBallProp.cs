namespace Plinkora.Playfield;

/// <summary>Gives the player one more ball. It waits however many lines it takes.</summary>
public class AddBallProp(int row, int column, GamingScene scene)
    : PlinxProp(BlockKeys.ExtraBall, row, column, EntityTypes.ExtraBall, scene)
{
    protected override void OnBallPassing(Node ball)
    {
        ownerScene.GetEntityManager<BallMgr>()?.AddNewBall(ball.Position, downBall: false);
        PlayHitSound();
        DoDestroy();
    }
}
