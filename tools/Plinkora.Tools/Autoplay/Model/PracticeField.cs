using Kavrin.Engine.Hosting.Headless;
using Plinkora.Content.Levels;
using Plinkora.Content.Templates.Playfield;
using Plinkora.Playfield;
using static Plinkora.Content.Templates.Playfield.FieldPieces;

namespace Plinkora.Tools.Autoplay.Model;

/// <summary>A board's outlines in an engine of their own, where shots can be tried without the game noticing.</summary>
public sealed class PracticeField : IDisposable
{
    public const int Wall = -1;
    public const int Floor = -2;

    private const int Solid = 0;
    private const int Gone = 1;
    private const float Width = Board.Columns * CellSide;
    private const float Ceiling = 8.75f;

    // A short cast has few outlines to try, and most flights are short.
    private static readonly float[] Reaches = [CellSide, Width + Ceiling];

    private readonly HeadlessHost _host = new();
    private readonly Dictionary<Node, int> _places = [];
    private readonly Node[] _nodes = new Node[Board.Size];
    private readonly CellKind[] _kinds = new CellKind[Board.Size];

    public PracticeField()
    {
        AddSide(Wall, new Vector2(-Width, Ceiling / 2));
        AddSide(Wall, new Vector2(Width, Ceiling / 2));
        AddSide(Wall, new Vector2(0, Ceiling * 2));
        AddSide(Floor, new Vector2(0, Board.LaunchY - ArrowLine.circleRadius - Ceiling));
        for (var place = 0; place < Board.Size; place++)
        {
            _nodes[place] = AddNode(place, Board.CenterOf(place));
            _nodes[place].Add(new PolygonCollider());
            _nodes[place].Add(new CircleCollider { Radius = 0 });
        }
    }

    /// <summary>Plays one shot. This field's engine is the thread's current one afterwards.</summary>
    public Shot Try(Board board, float angle, Random random)
    {
        _host.Engine.MakeCurrent();
        for (var place = 0; place < Board.Size; place++)
            Put(place, board.Cells[place]);
        return new Volley(this, board, random).Fire(angle);
    }

    public void Dispose() => _host.Dispose();

    // By layer, since a change of outline would have the physics index all outlines anew.
    internal void Remove(int place) => _nodes[place].Layer = Gone;

    /// <summary>The flight from a point to the next wall, block or prop; null for a ball that has slipped outside.</summary>
    /// <param name="leaving">The prop that the ball is passing through, if any.</param>
    internal Leg? Fly(Vector2 from, Vector2 direction, int? leaving = null)
    {
        var passed = leaving is { } prop && _nodes[prop].Layer == Solid ? _nodes[prop] : null;
        passed?.Layer = Gone;
        CastHit? found = null;
        foreach (var reach in Reaches)
            found ??= PhysicsWorld.CircleCast(from, ArrowLine.circleRadius, direction, reach, 1 << Solid);
        passed?.Layer = Solid;
        return found is { } hit ? new Leg(direction, hit, _places[hit.Collider.Node]) : null;
    }

    private static Vector2[] Outline(Cell cell)
    {
        const float half = CellSide / 2;

        // In the order of the triangles' kinds; each triangle lacks the corner across from its right angle.
        List<Vector2> corners = [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
        if (cell.Kind is >= CellKind.BottomLeft and <= CellKind.TopLeft)
            corners.RemoveAt((cell.Kind - CellKind.BottomLeft + 2) % corners.Count);
        return cell.IsBlock ? [.. corners] : [];
    }

    private void Put(int place, Cell cell)
    {
        var node = _nodes[place];
        node.Layer = Solid;
        if (_kinds[place] == cell.Kind)
            return;
        _kinds[place] = cell.Kind;
        node.Get<PolygonCollider>()!.Points = Outline(cell);
        node.Get<CircleCollider>()!.Radius = cell.IsBlock || cell.Kind == CellKind.Empty ? 0 : Props.TouchRadius;
    }

    private void AddSide(int place, Vector2 center) =>
        AddNode(place, center).Add(new BoxCollider { Size = new Vector2(Width, Ceiling * 2) });

    private Node AddNode(int place, Vector2 center)
    {
        var node = Node.Spawn("Outline");
        node.Position = center;
        _places.Add(node, place);
        return node;
    }
}
