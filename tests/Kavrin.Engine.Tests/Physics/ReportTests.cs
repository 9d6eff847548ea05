/*
 * Checks which contacts are reported, in what order, and how the rest of a step reacts to what
 * handlers do. Probes record enter, stay and exit in Heard, or run a callback through Entered
 * while the step is still under way. Tests set up the arena, hook the probes, step, and then
 * compare the record or the final position. Most speeds are multiples of OneUnitUpAStep, so
 * distances within a step can be read off directly.
 */
namespace Kavrin.Engine.Tests.Physics;

public sealed class ReportTests : IDisposable
{
    private static readonly Vector2 OneUnitUpAStep = new(0, Clock.FramesPerSecond);

    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Both_sides_hear_of_enter_stay_and_exit_the_ball_first()
    {
        var ball = Arena.Ball(Arena.CenterOf(4, 3), OneUnitUpAStep * 0.3f);
        // The probes write into the ball's own list, so it shows the order between the two sides
        // as well.
        _arena.Prop(4, 4).Node.Add(new Probe { Heard = ball.Heard });
        _arena.Block(4, 6).Node.Add(new Probe { Heard = ball.Heard });

        // At 0.3 units a step the ball meets the prop after 0.52 units, in step 2, and leaves it
        // after 1.08, in step 4, so one stay falls between. It reaches the block after 1.92 units,
        // in step 7, and enters and exits within that step.
        _arena.Step(7);

        Assert.Equal(
            "enter prop, enter ball, stay prop, stay ball, exit prop, exit ball, "
                + "enter 4,6, enter ball, exit 4,6, exit ball",
            string.Join(", ", ball.Heard)
        );
        Near.Equal(OneUnitUpAStep * -0.3f, Assert.Single(ball.Rebounds).Velocity);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("destroyed now")]
    [InlineData("pooled")]
    [InlineData("moved")]
    [InlineData("on another layer")]
    public void A_block_that_is_gone_is_not_hit_by_the_next_ball_of_the_same_step(string how)
    {
        // With just layer 0 colliding with itself, moving the block to layer 1 takes it out of
        // play.
        PhysicsWorld.SetCollidingLayers([(0, 0)]);
        var block = _arena.Block(4, 4).Node;
        Action remove = how switch
        {
            "destroyed" => _arena.Grid.Destroy,
            "destroyed now" => block.DestroyNow,
            "pooled" => () => block.Active = false,
            "moved" => () => _arena.Grid.Position += Vector2.UnitX,
            _ => () => block.Layer = 1,
        };
        // The block is removed inside the first ball's enter report, before the second ball, which
        // flies the same path, has met it.
        block.Add<Probe>().Entered = _ => remove();
        var first = Arena.Ball(Arena.CenterOf(4, 3), OneUnitUpAStep);
        var second = Arena.Ball(Arena.CenterOf(4, 3), OneUnitUpAStep);

        _arena.Step();

        Near.Equal(-OneUnitUpAStep, first.Body.Velocity);
        Assert.Empty(second.Heard);
        Near.Equal(Arena.CenterOf(4, 3) + Vector2.UnitY, second.Node.Position);
    }

    [Theory]
    [InlineData("stopped", 0, 0)]
    [InlineData("stopped and moved", 1, 1)]
    [InlineData("moved", 1, 1.48f)]
    [InlineData("turned", 0.48f, 0)]
    [InlineData("stopped and pushed", -0.48f, 0)]
    [InlineData("pooled", 0, 0)]
    public void The_rest_of_the_step_honours_what_a_handler_did_to_the_ball(string how, float x, float y)
    {
        // The ball touches the prop 0.28 below its centre, after 0.52 of its one unit, so 0.48 of
        // the step is left. Moved alone, it flies on from the new place: 1 + 0.48 = 1.48 up.
        // Turned to 60 units a second, it covers 0.48 sideways.
        var meeting = Arena.CenterOf(4, 4) - new Vector2(0, 0.28f);
        var ball = Arena.Ball(Arena.CenterOf(4, 3), OneUnitUpAStep);
        _arena.Prop(4, 4).Node.Add<Probe>().Entered = _ =>
        {
            if (how.Contains("stopped"))
                ball.Body.Velocity = Vector2.Zero;
            if (how.Contains("moved"))
                ball.Node.Position += Vector2.One;
            if (how.Contains("turned"))
                ball.Body.Velocity = new Vector2(60, 0);
            if (how.Contains("pushed"))
                ball.Body.AddForce(new Vector2(-36, 0));
            ball.Node.Active = how != "pooled";
        };

        _arena.Step();

        Near.Equal(meeting + new Vector2(x, y), ball.Node.Position);
    }

    [Fact]
    public void A_trigger_crossed_twice_in_one_step_is_entered_twice()
    {
        _arena.Prop(4, 9);
        // Four units in one step carry the ball through the prop to the ceiling and back through
        // the prop, so checking end positions alone would lose these contacts.
        var ball = Arena.Ball(Arena.CenterOf(4, 8), OneUnitUpAStep * 4);

        _arena.Step();

        Assert.Equal(
            "enter prop, exit prop, enter ceiling, exit ceiling, enter prop, exit prop",
            string.Join(", ", ball.Heard)
        );
    }

    [Fact]
    public void A_pooled_ball_comes_back_without_its_contacts_or_a_push_it_was_owed()
    {
        _arena.Prop(4, 4);
        var ball = Arena.Ball(Arena.CenterOf(4, 4), Vector2.Zero);
        _arena.Step();

        ball.Body.AddForce(Vector2.One);
        ball.Node.Active = false;
        ball.Node.Active = true;
        _arena.Step();

        // There is no exit between the two enters: pooling drops the contact silently, and the
        // ball enters anew on its return.
        Assert.Equal(["enter prop", "enter prop"], ball.Heard);
        Assert.Equal(Vector2.Zero, ball.Body.Velocity);
    }

    [Fact]
    public void A_kinematic_trigger_notices_what_the_grid_carries_into_it()
    {
        const int LineLayer = 1,
            PieceLayer = 2;
        PhysicsWorld.SetCollidingLayers([(PieceLayer, LineLayer)]);
        // The line's top edge is at -0.55 + 0.5 = -0.05, just below the field, so nothing touches
        // it before the grid moves.
        var line = Arena.Box("line", new Vector2(Arena.Size.X / 2, -0.55f), new Vector2(Arena.Size.X, 1));
        (line.IsTrigger, line.Node.Layer) = (true, LineLayer);
        line.Node.Add(new Body { IsKinematic = true });
        var heard = line.Node.Add<Probe>().Heard;
        Collider[] pieces =
        [
            _arena.Block(5, 0),
            _arena.Block(1, 0, missingCorner: 0),
            _arena.Prop(3, 0),
            _arena.Block(5, 1),
        ];
        foreach (var piece in pieces)
            piece.Node.Layer = PieceLayer;
        var prop = pieces[2].Node.Add<Probe>();
        // The prop destroys itself on entering, so the line hears no exit from it.
        prop.Entered = _ => prop.Node.DestroyNow();

        // The first step moves nothing. The second lowers the grid by a third of a cell, which
        // brings the bottom row into the line but not block 5,1; the third lifts it out again.
        foreach (var drop in new[] { 0, Arena.Cell / 3, -Arena.Cell / 3 })
        {
            _arena.Grid.Position -= new Vector2(0, drop);
            _arena.Step();
        }

        Assert.Equal(["enter 5,0", "enter 1,0", "enter prop", "exit 5,0", "exit 1,0"], heard);
        Assert.Equal(["enter line"], prop.Heard);
    }
}
