namespace Plinkora.Playfield;

// More balls: collected ones for the level, extra ones for the attempt, temporary ones for a few turns.
public partial class BallMgr
{
    private const float AddPauseSeconds = 1;
    private const float GatherEffectZ = -2;
    private static readonly Vector2 PulseScale = new(1.25f);

    private int _extraBallsCount;
    private int _tempAddBallTurns;
    private int _adNowCount;
    private int _offsetCount;
    private bool _textEffectShowing;
    private uint? _pauseCallback;
    private Tween? _pulse;
    private GatherBallEffect? _gather;
    private int _tempAddBallCount;

    /// <summary>How many of <see cref="ballsCount"/> are temporary.</summary>
    public int tempAddBallCount => _tempAddBallCount;

    /// <summary>Drops a collected ball from that point; it counts when it lands.</summary>
    public void AddNewBall(Vector2 point, bool downBall) => PutInPlay(point, _additionalBallList, isNewBall: true);

    /// <summary>Sets the balls that leave with every shot on top of the player's own, until the level starts again.</summary>
    public void AddExtraBallsCount(int num)
    {
        _extraBallsCount = num;
        UpdateUIMessage();
    }

    /// <summary>False, with nothing changed, unless the launcher is ready and holds no temporary balls yet.</summary>
    public bool AddTempBalls(int count, int turns)
    {
        if (count <= 0 || _tempAddBallCount > 0)
            return false;
        if (IsShotUnderWay)
            Log.Warning("为什么能够在发射的时候增加球数？");
        if (!_isReady)
            return false;

        (_tempAddBallCount, _tempAddBallTurns) = (count, turns);
        ShowAddBallEffect(count);
        _ballsCount = Math.Max(_ballsCount + count, 1);
        Log.Info(FormattableString.Invariant($"加球后的数量为 = {_ballsCount}"));
        return true;
    }

    private void ShowAddBallEffect(int count)
    {
        // An earlier effect would take the texture that both share with it when it ended.
        DestroyIfAlive(_gather);
        _gather = new GatherBallEffect();
        (_gather.transform.Position, _gather.transform.Z) = (_ballCountUIPosition, GatherEffectZ);
        _gamingScene.AddEffect(_gather);

        _isReady = false;
        _pauseCallback = K.CallBackModule()
            .AddCallBack(AddPauseSeconds, _ => (_isReady, _pauseCallback) = (true, null));
        _pulse = Tweens.Scale(arrowBallTran, PulseScale, seconds: 0.06f, loops: 10, delay: 0.2f);
        (_textEffectShowing, _adNowCount, _offsetCount) = (true, _ballsCount, count);
    }

    /// <summary>Counts the label up to the new total in about a second.</summary>
    private void ShowAddBallTextEffectByUpdate()
    {
        if (!_textEffectShowing)
            return;
        _adNowCount = Math.Min(_adNowCount + (int)MathF.Ceiling(Clock.UnscaledDelta * _offsetCount), _ballsCount);
        _textEffectShowing = _adNowCount < _ballsCount;
        UpdateBallsUIMessage(_adNowCount, _extraBallsCount, _ballCountUIPosition);
    }

    private void RemoveAddTempBall()
    {
        if (_tempAddBallTurns <= 0 || --_tempAddBallTurns > 0)
            return;
        _ballsCount -= _tempAddBallCount;
        _tempAddBallCount = 0;
        Log.Info("回收临时的球球");
    }

    private void ForgetAddedBalls()
    {
        (_extraBallsCount, _tempAddBallCount, _tempAddBallTurns, _textEffectShowing) = (0, 0, 0, false);
        if (_pauseCallback is { } pending)
            K.FindModule<KCallBackModule>()?.RemoveCallBack(pending);
        _pauseCallback = null;
        StopPulse();
    }

    /// <summary>The marker's node is on loan, and a pulse left running would go on in whatever borrows it next.</summary>
    private void StopPulse()
    {
        if (_pulse is null)
            return;
        _pulse.Kill();
        _pulse = null;
        _arrowBall.sceneobject?.LocalScale = Vector2.One;
    }
}
