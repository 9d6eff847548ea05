namespace Plinkora.Playfield;

/// <summary>The aim line: the path of the first ball through up to three rebounds.</summary>
public class ArrowLine : PlinxEntity
{
    /// <summary>The radius of every ball's collider, which is why the line tells the truth.</summary>
    public const float circleRadius = 0.08f;

    /// <summary>Stretches of the path that are traced.</summary>
    private const int _maxTrack = 4;
    private const float Width = 0.05f;
    private const float Reach = 100;
    private const int Obstacles = 1 << Layers.Wall | 1 << Layers.BottomWall | 1 << Layers.Block;
    private static readonly Color Gold = Color.FromBytes(250, 193, 47);

    private readonly SpriteRenderer?[] _spriteRenderers = new SpriteRenderer?[_maxTrack];
    private readonly List<Vector2> _path = new(_maxTrack);
    private Polyline? _MLineRenderer;

    public ArrowLine(GamingScene scene)
        : base(0, 0)
    {
        if (K.SheetData<BlockSheetData>().GetRowData(BlockKeys.AimLine) is { } line)
            LoadSceneObject(line.resPath);
    }

    /// <summary>The nodes of the template that draw the stretches of the path, in order.</summary>
    public static IReadOnlyList<string> SegmentNames { get; } =
    ["arrow_sprite", "refraction_02", "refraction_03", "refraction_04"];

    /// <summary>The launch force of the skin in use, which sets the first ball's velocity.</summary>
    public float LaunchForce { get; set; }

    /// <summary>Where the first ball's centre will be at each rebound that the line shows, in order.</summary>
    public IReadOnlyList<Vector2> Path => _path;

    /// <summary>Whether the path's last point is where the ball crosses the bottom edge, which it passes through.</summary>
    public bool EndsAtBottom { get; private set; }

    /// <summary>The angle that the line was last drawn for.</summary>
    public float Angle { get; private set; }

    public static Vector2 GetOffsetVector2(Vector2 normal, float circle) => normal * circle;

    /// <summary>Sets a point of the plain line that the template may carry beside its segments.</summary>
    public void setLineRendererPos(int index, Vector2 pos) => _MLineRenderer?.SetPoint(index, pos);

    public void setLineRenderState(bool state) => _MLineRenderer?.Enabled = state;

    public void ReSetMaxSuperAimState()
    {
        foreach (var segment in _spriteRenderers)
            segment?.Color = Gold;
    }

    /// <summary>
    /// Traces the path from where the line stands. It casts along the very velocity with which the first ball will
    /// leave and turns it as the ball's contacts will, so that no rounding sets the two apart.
    /// </summary>
    public void ShowMySelf(float angle)
    {
        (Angle, EndsAtBottom, transform.Rotation) = (angle, false, angle - 90);
        var origin = transform.Position;
        var velocity = Ball.LaunchVelocity(angle, LaunchForce);
        var (heading, speed, wallHits) = (velocity, velocity.Length(), 0);
        _path.Clear();
        while (
            _path.Count < _maxTrack
            && PhysicsWorld.CircleCast(origin, circleRadius, heading, Reach, Obstacles) is { } hit
        )
        {
            var contact = hit.Point + GetOffsetVector2(hit.Normal, circleRadius);
            Draw(_path.Count, origin, heading, Vector2.Distance(origin, contact));
            _path.Add(contact);
            var layer = hit.Collider.Node.Layer;
            if (_path.Count > 1 && layer == Layers.BottomWall)
            {
                EndsAtBottom = true;
                break;
            }

            (origin, heading) = (contact, hit.Reflect(heading));
            wallHits = layer == Layers.Wall ? wallHits + 1 : 0;
            velocity = Body.VelocityAlong(heading, speed);
            if (Ball.WallNudge(wallHits, velocity) is var nudge && nudge != Vector2.Zero)
            {
                heading = velocity = Body.Pushed(velocity, nudge, Ball.Mass);
                speed = velocity.Length();
            }
        }

        for (var i = 0; i < _spriteRenderers.Length; i++)
            _spriteRenderers[i]?.Node.Active = i < _path.Count;
    }

    public override void DoDestroy()
    {
        (transform.Active, transform.Rotation) = (true, 0);
        Array.Clear(_spriteRenderers);
        _MLineRenderer = null;
        base.DoDestroy();
    }

    protected override void InitSceneObject()
    {
        base.InitSceneObject();
        _MLineRenderer = _asyncSceneObject?.Get<Polyline>();
        foreach (var (index, segmentName) in SegmentNames.Index())
        {
            var segment = _asyncSceneObject
                ?.GetAllBelow<SpriteRenderer>()
                .FirstOrDefault(sprite => sprite.Name == segmentName);
            _spriteRenderers[index] = segment;
            if (segment is null)
                Log.Info(FormattableString.Invariant($"{BlockKeys.AimLine} ArrowLine 缺少线的精灵"));
            else
            {
                segment.Fill = SpriteFill.Tiled;
                (segment.Node.LocalPosition, segment.Node.LocalRotation) = (Vector2.Zero, 0);
            }
        }
    }

    private void Draw(int index, Vector2 from, Vector2 direction, float length)
    {
        if (_spriteRenderers[index] is not { } segment)
            return;
        (segment.Node.Position, segment.Node.Rotation) = (from, Angles.Of(direction) - 90);
        segment.Size = new Vector2(Width, index == 0 ? length : Math.Max(length - circleRadius, 0));
    }
}
