namespace Plinkora.Playfield;

// The parts that never move: the world canvas, the walls, and the line where balls land and blocks lose the level.
public partial class GamingScene
{
    /// <summary>The node of the scene that draws the fail line. Where it belongs depends on the screen.</summary>
    public const string FailLinePicture = "fail_line";

    private const float WallThickness = 0.2f;
    private const float FailLineThickness = 1;

    /// <summary>How far the walls reach into the view, and how far below it the fail line begins.</summary>
    private const float EdgeGap = 0.05f;

    private readonly List<Node> _fieldNodes = [];
    private Canvas _3DCanvas = null!;

    /// <summary>The lower edge of the aiming band, as a fraction of the screen's height from the bottom.</summary>
    public float TopRate { get; private set; }

    /// <summary>The upper edge of the aiming band.</summary>
    public float DownRate { get; private set; }

    /// <summary>How far from the middle the side walls' inner faces stand, which is at the grid's edges.</summary>
    public float WallReach => _gamingCamera.view_Rect.Width / 2 + EdgeGap - WallThickness / 2;

    public void Deal2GetTopDownRate()
    {
        var halfScreen = _gamingCamera.camera.OrthographicSize;
        var halfBand = _gamingCamera.view_Rect.Height / 2 + EdgeGap;
        TopRate = (halfScreen - halfBand) / (2 * halfScreen);
        DownRate = (halfScreen + halfBand) / (2 * halfScreen);
    }

    private void BuildField()
    {
        var canvas = SpawnFieldNode("3DWorldCanvas");
        _3DCanvas = canvas.Add(
            new Canvas
            {
                Mode = CanvasMode.World,
                Camera = _gamingCamera.camera,
                SortOrder = DrawOrder.Labels,
            }
        );
        canvas.Add<CanvasScaler>();

        var view = _gamingCamera.view_Rect.Size;
        var half = view / 2;
        var failLine = AddBox(
            "DontHitMe",
            Layers.FailLine,
            new Vector2(view.X, FailLineThickness),
            new Vector2(0, -(half.Y + EdgeGap + FailLineThickness / 2))
        );
        failLine.IsTrigger = true;
        failLine.Node.Add(new Body { IsKinematic = true, GravityScale = 0 });
        failLine.Node.Add<KTrigger2DDivertor>().onTriggerEnter2D += _failCheck2DDivertor_onTriggerEnter2D;
        Scene.Find(FailLinePicture)?.Position = new Vector2(0, offsetY - half.Y);

        // A unit longer than the view, which closes the corners.
        var upright = new Vector2(WallThickness, view.Y + 1);
        var level = new Vector2(view.X + 1, WallThickness);
        AddBox("LeftWall", Layers.Wall, upright, new Vector2(-(half.X + EdgeGap), 0));
        AddBox("RightWall", Layers.Wall, upright, new Vector2(half.X + EdgeGap, 0));
        AddBox("UpWall", Layers.Wall, level, new Vector2(0, half.Y + EdgeGap));
        var downWall = AddBox("DownWall", Layers.BottomWall, level, new Vector2(0, -(half.Y + WallThickness / 2)));
        downWall.Node.Add<KCollision2DDivertor>().onCollisionExit2D += _downWall2DDivertor_onCollisionExit2D;
    }

    private BoxCollider AddBox(string name, int layer, Vector2 size, Vector2 fromCenter)
    {
        var node = SpawnFieldNode(name);
        (node.Layer, node.Position) = (layer, fromCenter + new Vector2(0, offsetY));
        return node.Add(new BoxCollider { Size = size });
    }

    private Node SpawnFieldNode(string name)
    {
        _fieldNodes.Add(Node.Spawn(name));
        return _fieldNodes[^1];
    }

    private void DestroyField()
    {
        foreach (var node in _fieldNodes)
            node.DestroyNow();
        _fieldNodes.Clear();
    }

    /// <summary>Balls pass through the bottom wall; it is there to end the aim line.</summary>
    private static void _downWall2DDivertor_onCollisionExit2D(Collision collision) { }

    private void _failCheck2DDivertor_onTriggerEnter2D(Collider other)
    {
        var node = other.Node;
        if (node.Layer is Layers.FlyingBall or Layers.RestingBall)
        {
            if (ballMgr.GetEntityBySceneObjectID<Ball>(node.Id) is { isDestroyed: false } ball)
                ballMgr.DownBall(ball);
            else
                Log.Error("球球居然被回收了");
        }
        else if (node.Layer == Layers.Block && !_isFailing)
        {
            _isFailing = true;
            FailedCheck(node);
        }
    }
}
