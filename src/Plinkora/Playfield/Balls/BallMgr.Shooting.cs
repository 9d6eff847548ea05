namespace Plinkora.Playfield;

// The stream of balls, and the clock that speeds a long turn up.
public partial class BallMgr
{
    public bool isCanAddSpeed = true;

    private const float LaunchInterval = 0.06f;

    /// <summary>A frame longer than this is a stall, not play, and counts as a short one.</summary>
    private const float StallSeconds = 1;
    private const float StallCountsAs = 0.05f;

    private bool _isShooting;
    private int _shootingCount;
    private int _shootBeginBallsCount;
    private float _shootTimeClock;
    private float _shootRateTime;

    /// <summary>Seconds since the shot; null between turns.</summary>
    private float? _addSpeedTimeClock;
    private int _addSpeedLevel = 1;
    private float _shootAngle;

    /// <summary>The angle of this turn's shot; 0 between turns.</summary>
    public float shootAngle => _shootAngle;

    /// <summary>True from a shot until its last ball is home.</summary>
    public bool IsShotUnderWay { get; private set; }

    public void ShootBall(float angle)
    {
        onShootBall?.Invoke();
        (_aimPosition, _shootAngle, _isReady) = (Vector2.Zero, angle, false);
        (_shootTimeClock, _shootRateTime) = (0, LaunchInterval);
        (_addSpeedTimeClock, _addSpeedLevel) = (0, 1);
        (_shootingCount, _shootBeginBallsCount) = (_ballsCount + _extraBallsCount, _ballsCount);
        if (_shootingCount <= 0)
        {
            RepairLevel();
            return;
        }
        _isShooting = IsShotUnderWay = true;
        onShowRecycleButton?.Invoke(true, null);
    }

    /// <summary>Launches a tinted twin from anywhere on the field.</summary>
    public void CopyOneBall(Vector2 point, float angle) =>
        PutInPlay(point, _allShootingBallList, state: BallState.copyball).ShootInGame(angle, point);

    public void ResetTimeSpeed()
    {
        (_addSpeedTimeClock, _addSpeedLevel) = (null, 1);
        onAddSpeed?.Invoke(1);
    }

    private static int SpeedAfter(float seconds) =>
        seconds switch
        {
            >= 11 => 6,
            >= 8 => 4,
            >= 5 => 2,
            _ => 1,
        };

    private void RepairLevel()
    {
        _gamingScene.RestartGame(isThumbnail: true);
        Log.Error("Balls Count Error!");
        if (K.Panel<MErrorTipPanel>() is { } tips)
            tips.ShowError(
                MErrorTipsArgs.GetErrorTipsArgs(
                    MSpriteAtlasKey.ICON_TIPS_SAD,
                    "Sorry!\nBalls count is zero , restart for repair."
                )
            );
    }

    /// <summary>At most one ball in a frame, so that a long frame makes no burst. The extra balls leave first.</summary>
    private void ShootBallOneByOne()
    {
        _shootTimeClock += Clock.Delta;
        if (_shootTimeClock < _shootRateTime)
            return;

        _shootRateTime += LaunchInterval;
        if (--_shootingCount >= 0)
            PutInPlay(_ballCountUIPosition, _allShootingBallList).ShootInGame(_shootAngle, _ballCountUIPosition);
        else
            _isShooting = arrowBallTran.Active = false;

        var ownLeft = Math.Min(_shootingCount, _shootBeginBallsCount);
        UpdateBallsUIMessage(ownLeft, _shootingCount - ownLeft, _ballCountUIPosition);

        // In very long frames every ball can be home before the stream has closed.
        if (_allShootingBallList.Count == 0)
            FinishGathering();
    }

    private void RunSpeedClock()
    {
        if (!isCanAddSpeed || _addSpeedTimeClock is not { } seconds)
            return;

        // Game time stands still while play is frozen; real time keeps the speed-up from feeding itself.
        var frame = Clock.Scale > 1 ? Clock.UnscaledDelta : Clock.Delta;
        _addSpeedTimeClock = seconds += frame > StallSeconds ? StallCountsAs : frame;
        if (_isShooting || SpeedAfter(seconds) == _addSpeedLevel)
            return;
        _addSpeedLevel = SpeedAfter(seconds);
        onAddSpeed?.Invoke(_addSpeedLevel);
    }

    private void ForgetShot()
    {
        _isShooting = IsShotUnderWay = false;
        (_shootAngle, _aimPosition) = (0, Vector2.Zero);
        _allShootingBallList.Clear();
        _additionalBallList.Clear();
    }
}
