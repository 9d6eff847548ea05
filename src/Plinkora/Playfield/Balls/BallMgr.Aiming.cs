namespace Plinkora.Playfield;

// From the pointer to the angle of a shot.
public partial class BallMgr
{
    public const float LowestAngle = 10;
    public const float HighestAngle = 170;

    /// <summary>Smaller changes are followed late, so that lifting the finger does not spoil the aim.</summary>
    private const float Tremor = 0.5f;
    private const int TremorFrames = 5;

    /// <summary>Idle seconds before the player is shown how to aim.</summary>
    private const float _guideTimeRate = 10;

    private readonly ArrowLine _arrowLine;
    private readonly Queue<float> _aimZList = new(TremorFrames);
    private float _aimZ;
    private bool _isReadyAngle;
    private KTimer? _guideTimeCounter;

    /// <summary>The launch point on the screen, from the first frame of a drag to its end.</summary>
    private Vector2? _basePostion;

    public ArrowLine arrowLine => _arrowLine;

    private bool HasAim => _isReadyAngle && _aimZ is >= LowestAngle and <= HighestAngle;

    /// <summary>The angle of a shot toward that offset from the launch point; 0, which is no shot, for no offset.</summary>
    public static float Deal2CheckAngle(Vector2 sub) =>
        sub == Vector2.Zero ? 0 : Math.Clamp(Angles.Of(sub), LowestAngle, HighestAngle);

    private void Touch2ShootBall2()
    {
        if (!_gamingScene.isTouching)
            ShootOrHint();
        else if (_arrowLine.isDestroyed)
            _gamingScene.isTouching = false;
        else if (Pointer.IsHeld)
            AimAt(Pointer.Position);
        else
            Release();
    }

    /// <summary>A tap made while no shot is possible would else arm the next press anywhere, on a button too.</summary>
    private void ForgetEndedTouch() => _gamingScene.isTouching &= Pointer.IsHeld;

    private void ShootOrHint()
    {
        if (HasAim)
        {
            ShootBall(_aimZ);
            ForgetAim();
        }
        else if (_guideTimeCounter?.IsExpired() == true)
        {
            K.Panel<MGamePanel>()?.OpenGuideAnim();
            _guideTimeCounter = null;
        }
    }

    private void AimAt(Vector2 pointer)
    {
        _isReadyAngle =
            pointer.Y > _gamingScene.TopRate * Display.Height && pointer.Y < _gamingScene.DownRate * Display.Height;
        _arrowLine.transform.Active = _isReadyAngle;
        if (!_isReadyAngle)
            return;

        if (_basePostion is null)
        {
            _basePostion = _gamingScene.gamingCamera.camera.WorldToScreen(_ballCountUIPosition);
            _arrowLine.ReSetMaxSuperAimState();
            K.Panel<MGamePanel>()?.CloseGuideAnim();
        }
        Follow(Deal2CheckAngle(pointer - _basePostion.Value));
        _arrowLine.transform.Position = _ballCountUIPosition;
        _arrowLine.ShowMySelf(_aimZ);
    }

    private void Follow(float angle)
    {
        if (Math.Abs(angle - _aimZ) > Tremor)
        {
            _aimZ = angle;
            _aimZList.Clear();
        }
        else if (_aimZList.Count >= TremorFrames)
            _aimZ = _aimZList.Dequeue();
        _aimZList.Enqueue(angle);
    }

    /// <summary>The shot follows in the next frame.</summary>
    private void Release()
    {
        if (!HasAim)
        {
            RestartHintTimer();
            Log.Info("重新设置动画时间");
        }
        _arrowLine.transform.Active = false;
        _basePostion = null;
        _gamingScene.isTouching = false;
    }

    private void ForgetAim() => (_aimZ, _basePostion, _isReadyAngle) = (0, null, false);

    private void RestartHintTimer() => _guideTimeCounter = new KTimer(_guideTimeRate);
}
