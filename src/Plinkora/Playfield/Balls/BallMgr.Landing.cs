namespace Plinkora.Playfield;

// The way home: every ball glides to where the first one landed, and the last to arrive ends the turn.
public partial class BallMgr
{
    private readonly Vector2 _downLinePosition;

    // The launched balls and the collected balls that the turn still waits for.
    private readonly List<Ball> _allShootingBallList = [];
    private readonly List<Ball> _additionalBallList = [];

    private Vector2 _aimPosition;

    /// <summary>Where this turn's balls gather; zero until one lands or the player recalls them.</summary>
    public Vector2 aimPosition => _aimPosition;

    /// <summary>The height of a ball that rests on the playfield's bottom edge.</summary>
    public float LandingY => _downLinePosition.Y + _ballSize / 2;

    public void DownBall(Ball? ball)
    {
        if (ball is not { IsGliding: false } || _isReady)
            return;
        HaveDownLine(ball);
        if (_aimPosition == Vector2.Zero)
        {
            downBallTran.Position = _aimPosition = ball.Position with { Y = LandingY };
            downBallTran.Active = true;
        }
        CallHome(ball, _aimPosition);
    }

    public void HaveDownLine(Ball ball) => ball.asyncSceneObject?.Position = ball.Position with { Y = LandingY };

    public void CheckShootingBallRecycle(Ball ball)
    {
        if (_allShootingBallList.Remove(ball) && _allShootingBallList.Count == 0 && !_isShooting)
            FinishGathering();
    }

    public void CheckADDBallRecycle(Ball ball)
    {
        if (
            _additionalBallList.Remove(ball)
            && !_isShooting
            && _additionalBallList.Count + _allShootingBallList.Count == 0
        )
            OnRecycleAllBall();
    }

    /// <summary>Calls the collected balls home, those too that are still falling.</summary>
    public void RecycleNewBall(Vector2 aimPosition)
    {
        foreach (var ball in _additionalBallList)
            CallHome(ball, aimPosition);
    }

    /// <summary>The player's recall. Balls that have not left yet stay in this turn.</summary>
    public void RecycleAllBall()
    {
        if (!IsShotUnderWay)
            return;
        _isShooting = false;
        LaunchFrom(_aimPosition = GatheringPoint);
        UpdateBallsUIMessage(0, 0, _ballCountUIPosition);
        foreach (var ball in _allShootingBallList)
            CallHome(ball, _aimPosition);

        // Before the first ball has left there is none whose arrival would end the turn.
        if (_allShootingBallList.Count == 0)
            FinishGathering();
    }

    /// <summary>Takes a launched ball out of play. After the last, the next shot starts from the middle.</summary>
    public void KillOneBall(Ball ball)
    {
        var wasLast = _allShootingBallList.Remove(ball) && _allShootingBallList.Count == 0 && !_isShooting;
        DestroyIfAlive(ball);
        if (!wasLast)
            return;
        if (!arrowBallTran.Active)
            _aimPosition = new Vector2(0, LandingY);
        FinishGathering();
    }

    private Vector2 GatheringPoint => _aimPosition == Vector2.Zero ? _ballCountUIPosition : _aimPosition;

    /// <summary>A collected ball becomes the player's when it first turns for home.</summary>
    private void CallHome(Ball ball, Vector2 point)
    {
        if (ball is { isNewBall: true, IsGliding: false })
            _ballsCount++;
        ball.NeedToDown(isFirstBall: false, point);
    }

    private void FinishGathering()
    {
        LaunchFrom(GatheringPoint);
        if (_additionalBallList.Count > 0)
            RecycleNewBall(_ballCountUIPosition);
        else
            OnRecycleAllBall();
    }

    private void OnRecycleAllBall()
    {
        IsShotUnderWay = false;
        RemoveAddTempBall();
        UpdateUIMessage();
        onRecycleAllBall?.Invoke();
        onShowRecycleButton?.Invoke(false, null);
    }
}
