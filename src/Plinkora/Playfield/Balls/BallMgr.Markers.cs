using System.Diagnostics.CodeAnalysis;

namespace Plinkora.Playfield;

// The two balls that never fly, one at the launch point and one where the turn's first ball landed, and their skin.
public partial class BallMgr
{
    private int _ballKey;
    private Ball _arrowBall;
    private Ball _downBall;
    private float _ballSize;

    /// <summary>The diameter of the skin in use.</summary>
    public float ballSize => _ballSize;

    public Node arrowBallTran => _arrowBall.transform;

    public Node downBallTran => _downBall.transform;

    /// <summary>Balls that are in play keep the skin that they have.</summary>
    public void OnUpdateBallKey(int key)
    {
        if (key == _ballKey)
        {
            Log.Info("不需要切换皮肤");
            return;
        }

        UseSkin(key);
        if (_arrowBall.isDestroyed || _downBall.isDestroyed)
        {
            Log.Error("some error happen in OnUpdateBallKey");
            CreateBaseBall();
            return;
        }

        var launch = (arrowBallTran.Position, arrowBallTran.Active);
        var landing = (downBallTran.Position, downBallTran.Active);
        CreateBaseBall();
        (arrowBallTran.Position, arrowBallTran.Active) = launch;
        (downBallTran.Position, downBallTran.Active) = landing;
    }

    /// <summary>Makes both markers anew in the current skin, hidden.</summary>
    [MemberNotNull(nameof(_arrowBall), nameof(_downBall))]
    public void CreateBaseBall()
    {
        DestroyMarkers();
        _arrowBall = Hidden(new Ball(_gamingScene, this, _ballKey, isNewBall: false, BallState.normal));
        _downBall = Hidden(new Ball(_gamingScene, this, _ballKey, isNewBall: false, BallState.normal));
    }

    private void UseSkin(int key)
    {
        // A save can name a skin that the table no longer has, and a ball without a template would never land.
        if (K.SheetData<BallSheetData>().GetRowData(key) is { } skin)
            (_ballKey, _ballSize, _arrowLine.LaunchForce) = (key, skin.standSize, skin.speed);
    }

    private void DestroyMarkers()
    {
        StopPulse();
        DestroyIfAlive(_arrowBall);
        DestroyIfAlive(_downBall);
    }

    private void LaunchFrom(Vector2 point)
    {
        arrowBallTran.Position = _ballCountUIPosition = point;
        (arrowBallTran.Active, downBallTran.Active) = (true, false);
    }
}
