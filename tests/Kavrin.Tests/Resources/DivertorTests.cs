/*
 * Checks that the divertor components pass on collision, trigger and pointer events as they
 * happen. Each test builds a small scene in a headless host, steps it and compares the notes its
 * handlers left in one shared list, so the order of events is tested along with their number.
 */
namespace Kavrin.Tests.Resources;

public sealed class DivertorTests
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_ball_is_heard_passing_a_trigger_and_rebounding_from_a_wall()
    {
        using var host = new HeadlessHost();
        var gate = Box("gate", y: 1);
        gate.IsTrigger = true;
        var trigger = gate.Node.Add<KTrigger2DDivertor>();
        trigger.onTriggerEnter2D += other => _heard.Add($"{other.Name} in");
        trigger.onTriggerExit2D += other => _heard.Add($"{other.Name} out");
        Box("wall", y: 3).Node.Add<KCollision2DDivertor>();

        var ball = Node.Spawn("ball");
        ball.Add(new CircleCollider { Radius = 0.1f });
        var body = ball.Add(new Body { GravityScale = 0 });
        var contacts = ball.Add<KCollision2DDivertor>();
        contacts.onCollisionEnter2D += collision => _heard.Add($"{collision.Other.Name} hit");
        contacts.onCollisionExit2D += collision => _heard.Add($"{collision.Other.Name} left");
        body.Velocity = new Vector2(0, 5);
        // The ball covers 2.75 units in this time. It touches the gate at y 0.4, leaves it at 1.6
        // and meets the wall at 2.4 after 0.48 seconds. The 0.07 seconds left are too short to
        // bring it back to the gate, which would add another entry.
        host.StepSeconds(0.55);

        Assert.Equal(["ball in", "ball out", "wall hit", "wall left"], _heard);
        Assert.Equal((body, gate), (contacts.rigidbody, trigger.collider));
    }

    [Fact]
    public void The_pointer_is_heard_entering_resting_on_and_leaving_a_collider()
    {
        using var host = new HeadlessHost();
        var camera = Node.Spawn("camera").Add<Camera>();
        var mouse = Box("box", y: 2).Node.Add<KMouseDivertor>();
        mouse.onMouseEnter += node => _heard.Add($"enter {node.Name}");
        mouse.onMouseOver += _ => _heard.Add("over");
        mouse.onMouseExit += _ => _heard.Add("exit");

        // The box reaches from y 1.5 to 2.5, so only 1.6 and 2.4 lie on it. Two notes of "over"
        // mean that the frame of entering counts as resting too.
        foreach (var y in (float[])[1.4f, 1.6f, 2.4f, 2.6f, 3])
        {
            // Input takes screen positions, and a step per position lets each one be noticed.
            host.Engine.Input.Move(camera.WorldToScreen(new Vector2(0, y)));
            host.Step();
        }

        Assert.Equal(["enter box", "over", "over", "exit"], _heard);
    }

    private static BoxCollider Box(string name, float y)
    {
        var node = Node.Spawn(name);
        node.Position = new Vector2(0, y);
        return node.Add(new BoxCollider { Size = Vector2.One });
    }
}
