namespace Plinkora.Playfield;

/// <summary>The launcher: reads the aim, fires the balls one by one, and gathers them at the next launch point.</summary>
public partial class BallMgr : KLogic
{
    private readonly GamingScene _gamingScene;
    private readonly Node _transform;

    /// <summary>Every ball in play. The two markers are not among them.</summary>
    private readonly List<PlinxEntity> _allEntityList = [];

    private bool _isReady;
    private int _ballsCount;
    private Vector2 _ballCountUIPosition;

    public BallMgr(Node parent, GamingScene scene)
    {
        _gamingScene = scene;
        _transform = Node.Spawn("BallMgr", parent);
        _transform.Position = _downLinePosition = new Vector2(
            0,
            scene.offsetY - scene.gamingCamera.view_Rect.Height / 2
        );
        _arrowLine = Hidden(new ArrowLine(scene));
        UseSkin(MArchiveModule.StartingBallKey);
        CreateBaseBall();
        MM.Archive().onChangePrecentBallKey += OnUpdateBallKey;
    }

    /// <summary>Carries the balls, the extra balls and the launch point.</summary>
    public event Action<int, int, Vector2>? onBallPositionChange;
    public event Action? onShootBall;
    public event Action<int>? onAddSpeed;

    /// <summary>The last ball of the turn is home.</summary>
    public event Action? onRecycleAllBall;
    public event Action<bool, bool[]?>? onShowRecycleButton;

    /// <summary>The parent of the balls and the aim line, in the middle of the playfield's bottom edge.</summary>
    public Node transform => _transform;

    public bool isReady => _isReady;

    /// <summary>The player's balls, temporary ones included.</summary>
    public int ballsCount => _ballsCount;

    /// <summary>The launch point, in the world.</summary>
    public Vector2 ballCountUIPosition => _ballCountUIPosition;

    /// <summary>The balls that have been launched or collected and are not home yet, oldest first.</summary>
    public IEnumerable<Ball> BallsInPlay => _allEntityList.OfType<Ball>().Where(ball => !ball.isDestroyed);

    public override void DoUpdate()
    {
        _arrowLine.Drive(Passes.Update);
        _arrowBall.Drive(Passes.Update);
        _downBall.Drive(Passes.Update);
        _allEntityList.Drive(Passes.Update);
        ShowAddBallTextEffectByUpdate();
    }

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        if (_gamingScene.isReady)
            Touch2ShootBall2();
        else
            ForgetEndedTouch();
        if (_isShooting)
            ShootBallOneByOne();
        RunSpeedClock();
    }

    public override void DoDestroy()
    {
        K.FindModule<MArchiveModule>()?.onChangePrecentBallKey -= OnUpdateBallKey;
        Deal2ClearAllMsg();
        DestroyIfAlive(_arrowLine);
        DestroyMarkers();
        _transform.DestroyNow();
        base.DoDestroy();
    }

    /// <summary>Readies the launcher for a level, with one ball in the middle.</summary>
    public void RestartGame()
    {
        Deal2ClearAllMsg();
        OnUpdateBallKey(MM.Archive().PrecentBallKey);
        (_ballsCount, _isReady) = (1, true);
        LaunchFrom(new Vector2(_downLinePosition.X, LandingY));
        RestartHintTimer();
    }

    public void RestartGame(int ballsCount)
    {
        _extraBallsCount = 0;
        RestartGame(ballsCount, _downLinePosition.X);
    }

    /// <summary>Goes back to an earlier turn. It is still the same attempt, so its extra balls stay.</summary>
    public void RestartGame(int ballsCount, float positionX)
    {
        var extraBalls = _extraBallsCount;
        RestartGame();
        (_ballsCount, _extraBallsCount) = (ballsCount, extraBalls);
        LaunchFrom(new Vector2(OnLine(positionX), LandingY));
        UpdateUIMessage();
    }

    public void prepareNextLine()
    {
        UpdateUIMessage();
        ForgetShot();
        ResetTimeSpeed();
        _isReady = true;
        RestartHintTimer();
    }

    /// <summary>Empties the launcher; it stays so until a level starts.</summary>
    public void Deal2ClearAllMsg()
    {
        (_isReady, _ballsCount, _ballCountUIPosition) = (false, 0, Vector2.Zero);
        ForgetShot();
        ForgetAddedBalls();
        _allEntityList.DestroyAll();
        ForgetAim();
        _arrowLine.transform.Active = arrowBallTran.Active = downBallTran.Active = false;
        ResetTimeSpeed();
        onShowRecycleButton?.Invoke(false, null);
        UpdateUIMessage();
    }

    /// <summary>The launcher has nothing left to do by then.</summary>
    public void Deal2EndOfTurn(int gamemodel) { }

    public void Deal2UpdateGameUIInfo()
    {
        UpdateUIMessage();
        onShowRecycleButton?.Invoke(false, [true, _tempAddBallCount <= 0, true]);
    }

    public void UpdateUIMessage() => UpdateBallsUIMessage(_ballsCount, _extraBallsCount, _ballCountUIPosition);

    public void UpdateBallsUIMessage(int num1, int num2, Vector2 position) =>
        onBallPositionChange?.Invoke(num1, num2, position);

    public T? GetEntityBySceneObjectID<T>(int id)
        where T : PlinxEntity => _allEntityList.OwnerOf(id) as T;

    public T? GetEntityByTransform<T>(Node childTf)
        where T : PlinxEntity => _allEntityList.OwnerOf(childTf) as T;

    /// <summary>A damaged or downloaded save may put the launch point beyond the walls, where no ball would ever land.</summary>
    private float OnLine(float x)
    {
        var reach = _gamingScene.WallReach - ArrowLine.circleRadius;
        return Math.Clamp(x, -reach, reach);
    }

    private T Hidden<T>(T entity)
        where T : PlinxEntity
    {
        entity.transform.Active = false;
        entity.transform.SetParent(_transform);
        return entity;
    }

    private Ball PutInPlay(
        Vector2 point,
        List<Ball> awaited,
        bool isNewBall = false,
        BallState state = BallState.normal
    )
    {
        var ball = new Ball(_gamingScene, this, _ballKey, isNewBall, state);
        ball.transform.SetParent(_transform);
        ball.transform.Position = point;
        _allEntityList.Add(ball);
        awaited.Add(ball);
        return ball;
    }
}
