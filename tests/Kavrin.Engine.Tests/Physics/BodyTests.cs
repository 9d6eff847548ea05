/*
 * Checks how bodies gain and lose speed, how a cast meets a cloned collider, and that simulation
 * steps allocate nothing. Each test fills the shared arena, steps it and compares the outcome with
 * hand-worked values. xUnit builds a new instance for each test, so arenas are not shared between
 * tests.
 */
namespace Kavrin.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_force_acts_over_one_step_and_gravity_and_drag_over_all()
    {
        var pushed = Arena.Ball(Vector2.One, Vector2.Zero).Body;
        var falling = Arena.Ball(new Vector2(1, 8), Vector2.Zero).Body;
        var braked = Arena.Ball(Vector2.One, Vector2.UnitX).Body;
        pushed.AddForce(new Vector2(0, 3));
        falling.GravityScale = 0.5f;
        braked.Drag = 1;

        _arena.StepSeconds(1);

        Near.Equal(new Vector2(0, 5), pushed.Velocity);
        Near.Equal(new Vector2(1, 6), pushed.Node.Position);
        // Half of gravity for one second gives half its value as velocity. Drag 1 leaves 1/e of
        // the speed, about 0.368; decay in sixty steps, such as (1 - 1/60)^60 = 0.365, fits the
        // wider tolerance.
        Near.Equal(PhysicsWorld.Gravity / 2, falling.Velocity);
        Near.Equal(Vector2.UnitX / MathF.E, braked.Velocity, 0.005f);
    }

    [Fact]
    public void A_cloned_collider_keeps_its_outline_and_follows_a_mirrored_scaled_parent()
    {
        var template = new Node("triangle");
        template.Add(new PolygonCollider { Points = Arena.Outline(missingCorner: 3) });
        var parent = Node.Spawn("parent");
        (parent.Position, parent.LocalScale) = (new Vector2(4), new Vector2(-2, 2));
        template.Clone().SetParent(parent);

        // Doubling and mirroring put the slanted side between (4.8, 3.2) and (3.2, 4.8), so at x =
        // 4.6 its height is 8 - 4.6 = 3.4.
        var hit = Assert.NotNull(PhysicsWorld.CircleCast(new Vector2(4.6f, 7), 0.01f, -Vector2.UnitY, 100));

        Near.Equal(Arena.Heading(45), hit.Normal);
        Near.Equal(new Vector2(4.6f, 3.4f), hit.Point, 0.02f);
    }

    [Fact]
    public void Steps_with_rebounds_triggers_and_a_moving_grid_allocate_nothing()
    {
        for (var column = 0; column < Arena.Columns; column += 2)
        {
            _arena.Block(column, 6, missingCorner: column / 2 - 1);
            _arena.Prop(column, 3);
        }
        var line = Arena.Box("line", Arena.CenterOf(4, 3), Vector2.One);
        line.IsTrigger = true;
        line.Node.Add(new Body { IsKinematic = true });
        // DestroyNow is called on the probe, not its node, so the ball flies on without a recorder
        // whose growing lists would count as allocations.
        for (var i = 0; i < 20; i++)
            Arena.Ball(Vector2.One, Arena.Heading(10 + 7 * i) * 130).DestroyNow();

        // A first run gets one-time allocations, such as growing buffers, out of the way before
        // the measured one.
        RunOneSecond();

        Assert.Equal(0, Allocations.Of(RunOneSecond));

        void RunOneSecond()
        {
            for (var i = 0; i < Clock.FramesPerSecond; i++)
            {
                _arena.Grid.Position += new Vector2(0, i % 2 == 0 ? 0.01f : -0.01f);
                _arena.Engine.Simulation.Step();
            }
        }
    }
}
