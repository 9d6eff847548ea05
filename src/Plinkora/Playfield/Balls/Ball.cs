namespace Plinkora.Playfield;

/// <summary>Whether a ball is one of the player's or a tinted twin.</summary>
public enum BallState
{
    normal,
    copyball,
}

/// <summary>One ball: it is launched or dropped, rebounds until it lands, glides home and reports there.</summary>
public partial class Ball : PlinxEntity
{
    internal const float Mass = 0.01f;
    private const float GlideRate = 10;
    private const float ArrivalDistance = 0.05f;

    private readonly BallMgr _ballMgr;
    private readonly GamingScene ownerScene;
    private readonly BallRowData? _rowData;
    private readonly bool _isNewBall;
    private readonly BallState _ballState;
    private readonly float _force;
    private Body? _rigidBody2D;
    private ClipPlayer? _animation;
    private KCollision2DDivertor? _colDivertor;
    private Vector2 _aimPosition;
    private Vector2 _shootForce;
    private Vector2 _shootPosition;
    private bool _needToShoot;
    private bool _isDownBall;

    public Ball(GamingScene scene, BallMgr ballMgr, int key, bool isNewBall, BallState state)
        : base(0, 0)
    {
        (ownerScene, _ballMgr, _isNewBall, _ballState) = (scene, ballMgr, isNewBall, state);
        _rowData = K.SheetData<BallSheetData>().GetRowData(key);
        if (_rowData is null)
            return;
        LoadSceneObject(_rowData.resPath);
        _force = _rowData.speed;
    }

    public BallRowData? rowData => _rowData;

    public Body? rigidbody2D => _rigidBody2D;

    /// <summary>Whether the ball was collected from a prop in this turn.</summary>
    public bool isNewBall => _isNewBall;

    public BallState ballState => _ballState;

    public bool isRebounding => false;

    /// <summary>Whether the ball has landed or been recalled.</summary>
    public bool IsGliding => _isDownBall;

    /// <summary>Where the ball is seen. It is the visual that flies; the entity's own node stays behind.</summary>
    public Vector2 Position => (_asyncSceneObject ?? transform).Position;

    /// <summary>The velocity with which a ball of that force leaves at that angle.</summary>
    public static Vector2 LaunchVelocity(float angle, float force) =>
        Body.Pushed(Vector2.Zero, Angles.Direction(angle) * force, Mass);

    /// <summary>Launches the ball in the first update in which it has its body.</summary>
    public void ShootInGame(float angle, Vector2 shootPosition) =>
        (_needToShoot, _shootPosition, _shootForce) = (true, shootPosition, Angles.Direction(angle) * _force);

    /// <summary>Turns a flying ball that way, at the speed of a launch.</summary>
    public void SendOff(float angle) =>
        // Set outright: two pushes, from neighbouring props in one physics step, would add up.
        _rigidBody2D?.Velocity = Angles.Direction(angle) * _force * Clock.FixedDelta / Mass;

    public void NeedToDown(bool isFirstBall, Vector2 aimPosition)
    {
        (_isDownBall, _needToShoot, _aimPosition) = (true, false, aimPosition);
        Rest();
    }

    public override void DoUpdate()
    {
        base.DoUpdate();

        // The trigger lies a little below the landing line; a ball seen between the two would hop as it landed.
        if (!_isDownBall && _rigidBody2D is { Velocity.Y: < 0 } && Position.Y < _ballMgr.LandingY)
            _ballMgr.DownBall(this);

        if (_isDownBall)
            Glide();
        else if (_needToShoot && _rigidBody2D is { } body)
            Launch(body);
    }

    public override void DoDestroy()
    {
        (_isDownBall, _needToShoot) = (false, false);
        sceneobject?.Active = true;
        if (_ballState == BallState.copyball)
            Paint(EAtlasType.Ball_Atlas, Color.White);
        _colDivertor?.onCollisionEnter2D -= onColEnter2D;
        _colDivertor?.Destroy();
        Rest();
        _asyncSceneObject?.LocalRotation = 0;
        (_colDivertor, _rigidBody2D, _animation) = (null, null, null);
        base.DoDestroy();
    }

    protected override void InitSceneObject()
    {
        base.InitSceneObject();
        if (_asyncSceneObject is not { } visual)
            return;
        visual.Layer = Layers.RestingBall;
        BindBody(visual.Get<Body>());
        if (_ballState == BallState.copyball)
            PaintAsCopy();
        _animation = visual.Get<ClipPlayer>();
        if (_animation is null)
            Log.Error("这个球球没有设置Animation！");
        _colDivertor = visual.Get<CircleCollider>()?.Node.Add<KCollision2DDivertor>();
        _colDivertor?.onCollisionEnter2D += onColEnter2D;
    }

    private void BindBody(Body? body)
    {
        _rigidBody2D = body;
        if (body is null)
        {
            Log.Error("这个球球没有设置刚体！");
            return;
        }
        (body.Mass, body.GravityScale, body.Drag) = (Mass, 0, 0);
        if (_isNewBall)
            body.Velocity = new Vector2(0, -2 * _force);
    }

    private void Launch(Body body)
    {
        (body.Node.Position, body.Node.Layer) = (_shootPosition, Layers.FlyingBall);
        body.AddForce(_shootForce);
        _animation?.Play();
        _needToShoot = false;
    }

    private void Glide()
    {
        if (_asyncSceneObject is { } visual)
        {
            // A push that was still pending when the ball was recalled has set it going again.
            _rigidBody2D?.Velocity = Vector2.Zero;
            visual.Position = Vector2.Lerp(visual.Position, _aimPosition, Math.Min(Clock.Delta * GlideRate, 1));
            if (Vector2.Distance(visual.Position, _aimPosition) >= ArrivalDistance)
                return;
        }
        Deal2BallDie();
    }

    private void Rest()
    {
        _asyncSceneObject?.Layer = Layers.RestingBall;
        _rigidBody2D?.Velocity = Vector2.Zero;
        _animation?.Stop();
    }

    private void Deal2BallDie()
    {
        if (_isNewBall)
            _ballMgr.CheckADDBallRecycle(this);
        else
            _ballMgr.CheckShootingBallRecycle(this);

        // The report may have ended the level, and with it every ball.
        DestroyIfAlive(this);
    }
}
