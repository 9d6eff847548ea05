/*
 * Sets up a physics scene on a headless host: four boxes wall in a field, blocks and props hang
 * under a grid node, and a ball flies without gravity. The arena has to be made first, because it
 * is the host in which the static Box and Ball spawn their nodes. Ball returns a Probe, which
 * writes down each contact while the host steps. Near compares the resulting vectors with a
 * tolerance.
 */
namespace Kavrin.Engine.Tests.Physics;

/// <summary>A walled field of 9 by 11 cells with its lower left corner at the origin, and things to put in it.</summary>
internal sealed class Arena : HeadlessHost
{
    public const int Columns = 9;
    public const int Rows = 11;
    public const float Cell = 0.8f;
    public const float Radius = 0.08f;
    public const float LaunchSpeed = 13;

    /// <summary>
    /// The field measures 7.2 by 8.8.
    /// </summary>
    public static readonly Vector2 Size = new(Columns * Cell, Rows * Cell);

    private static readonly Vector2[] Corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    /// <param name="linesMoved">How far the grid has come down, which roughens the rounding of its blocks.</param>
    public Arena(int linesMoved = 37)
    {
        Grid = Node.Spawn("grid");
        // With 37 lines the grid lies at y = -29.6, far from the blocks placed under it.
        Grid.Position = new Vector2(0, -linesMoved * Cell);
        // The walls are 0.2 thick and centred 0.1 outside the field, so their inner faces lie
        // exactly on its edges. They are one unit longer than the field, which makes them overlap
        // at the corners and leaves no gap.
        Box("left", new(-0.1f, Size.Y / 2), new(0.2f, Size.Y + 1));
        Box("right", new(Size.X + 0.1f, Size.Y / 2), new(0.2f, Size.Y + 1));
        Box("floor", new(Size.X / 2, -0.1f), new(Size.X + 1, 0.2f));
        Box("ceiling", new(Size.X / 2, Size.Y + 0.1f), new(Size.X + 1, 0.2f));
    }

    public Node Grid { get; }

    /// <summary>
    /// The centre of cell (0, 0) is at (0.4, 0.4).
    /// </summary>
    public static Vector2 CenterOf(int column, int row) => new Vector2(column + 0.5f, row + 0.5f) * Cell;

    public static Vector2 Heading(double degrees) =>
        new((float)Math.Cos(double.DegreesToRadians(degrees)), (float)Math.Sin(double.DegreesToRadians(degrees)));

    /// <summary>A cell's corners, counter-clockwise from the lower left; without one of them, a triangle's.</summary>
    public static Vector2[] Outline(int missingCorner) =>
        [.. Corners.Where((_, i) => i != missingCorner).Select(corner => corner * Cell / 2)];

    public static BoxCollider Box(string name, Vector2 center, Vector2 size) =>
        Place(name, center).Add(new BoxCollider { Size = size });

    public static Probe Ball(Vector2 position, Vector2 velocity)
    {
        // The parent stands away from the origin, so mixing up local and world positions would
        // show in the ball's path.
        var node = Place("ball", position, Place("owner", new Vector2(3, 1)));
        node.Add(new CircleCollider { Radius = Radius });
        node.Add(
            new Body
            {
                Mass = 0.01f,
                GravityScale = 0,
                Velocity = velocity,
            }
        );
        return node.Add<Probe>();
    }

    /// <summary>
    /// A negative corner gives the full square. From 0 to 3 it names the corner left out, counted
    /// as in Corners, so 2 leaves a triangle without the upper right.
    /// </summary>
    public Collider Block(int column, int row, int missingCorner = -1)
    {
        var node = Place($"{column},{row}", CenterOf(column, row), Grid);
        return missingCorner < 0
            ? node.Add(new BoxCollider { Size = new Vector2(Cell) })
            : node.Add(new PolygonCollider { Points = Outline(missingCorner) });
    }

    /// <summary>
    /// A prop is a trigger, so it reports a touch without turning the ball aside.
    /// </summary>
    public Collider Prop(int column, int row) =>
        Place("prop", CenterOf(column, row), Grid).Add(new CircleCollider { Radius = 0.2f, IsTrigger = true });

    private static Node Place(string name, Vector2 position, Node? parent = null)
    {
        var node = Node.Spawn(name, parent);
        // The position is set after the node has its parent, and callers give it in the field's
        // coordinates without taking off the parent's own place.
        node.Position = position;
        return node;
    }
}

/// <summary>Writes down what its node's collider is told, and lets a test act on each enter.</summary>
internal sealed class Probe : Component, ICollisionListener, ITriggerListener
{
    /// <summary>
    /// The list can be given at creation, so several probes can write into one and show the order
    /// between them.
    /// </summary>
    public List<string> Heard { get; init; } = [];

    public List<(Collider Other, Vector2 Center, Vector2 Velocity)> Rebounds { get; } = [];

    public Action<Collider>? Entered { get; set; }

    public Body Body => Node.Require<Body>();

    public void OnCollisionEnter(Collision collision)
    {
        // Place and velocity are noted before Entered runs, since that may move or destroy the
        // node. Without a body the velocity is zero.
        Rebounds.Add((collision.Other, Node.Position, Node.Get<Body>()?.Velocity ?? default));
        OnTriggerEnter(collision.Other);
    }

    /// <summary>
    /// Collisions are passed on to the trigger methods, so Heard uses the same words for both.
    /// Rebounds is filled by collisions alone.
    /// </summary>
    public void OnCollisionStay(Collision collision) => OnTriggerStay(collision.Other);

    public void OnCollisionExit(Collision collision) => OnTriggerExit(collision.Other);

    public void OnTriggerEnter(Collider other)
    {
        Heard.Add($"enter {other.Name}");
        // The entry is written first, so whatever the action sets off comes after it in the list.
        Entered?.Invoke(other);
    }

    public void OnTriggerStay(Collider other) => Heard.Add($"stay {other.Name}");

    public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Name}");
}

internal static class Near
{
    /// <summary>
    /// A distance equal to the tolerance passes. NaN in either vector fails, since no comparison
    /// with it is true.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it was {actual}.");
}
