/*
 * Pins down the order in which components get their callbacks, from waking through the phases of a
 * frame to destruction, scene changes and quitting. Witness components write each call into their
 * host's one list, and a test may hang an action on a call to disturb the engine in the middle of
 * a phase. The tests then step the host and compare the list, which TakeCalls empties at each
 * reading.
 */
namespace Kavrin.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly WitnessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_template_sleeps_until_staged_and_then_each_phase_reaches_all_before_the_next()
    {
        var root = _host.Dormant("a").Node;
        _host.Spawn("b", root);
        _host.Step();
        Assert.Equal("", _host.TakeCalls());

        // Going on stage runs node by node, with wake and activate together for each, while a
        // frame runs phase by phase across all nodes.
        root.PutOnStage();
        Assert.Equal("a.wake a.activate b.wake b.activate", _host.TakeCalls());
        _host.Step();
        Assert.Equal("a.start b.start a.fixed b.fixed a.update b.update a.late b.late a.gui b.gui", _host.TakeCalls());
    }

    [Fact]
    public void A_disabled_component_wakes_but_starts_only_once_enabled_and_never_again()
    {
        var witness = _host.Dormant("a");
        witness.Enabled = false;
        witness.Node.PutOnStage();
        _host.Step();
        Assert.Equal("a.wake", _host.TakeCalls());

        witness.Enabled = true;
        _host.Step();
        witness.Node.Active = false;
        _host.Step();
        witness.Node.Active = true;
        _host.Step();
        // The second update comes without another start, although the node went inactive in
        // between. The step taken while it was inactive adds no update.
        Assert.Equal(
            "a.start a.update a.deactivate a.update",
            _host.TakeCalls("wake", "start", "update", "deactivate")
        );
    }

    [Fact]
    public void Within_a_phase_leavers_are_skipped_and_newcomers_wait_for_their_start()
    {
        var (first, second) = (_host.Spawn("a"), _host.Spawn("b"));
        // The action runs in the middle of the update phase: b has started but loses its update,
        // and c starts in the same frame, too late for update but in time for late.
        first.On["update"] = () =>
        {
            second.Node.DestroyNow();
            _host.Spawn("c");
        };
        _host.Step();
        Assert.Equal("a.start b.start a.update c.start a.late c.late", _host.TakeCalls("start", "update", "late"));
    }

    [Fact]
    public void A_child_that_destroys_itself_and_an_elder_on_waking_does_not_keep_the_next_asleep()
    {
        var root = new Node("root");
        var (elder, culprit, _) = (_host.Spawn("a", root), _host.Spawn("b", root), _host.Spawn("c", root));
        // With children a, b, c, the walk stands at index 1 when both a and b vanish. That leaves
        // c at index 0, so a walk that simply went on to index 2 would pass it by.
        culprit.On["wake"] = () =>
        {
            elder.Node.DestroyNow();
            culprit.Node.DestroyNow();
        };
        root.PutOnStage();
        Assert.Equal("a.wake b.wake c.wake", _host.TakeCalls("wake"));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_branch_once()
    {
        var parent = _host.Spawn("a");
        var child = _host.Spawn("b", parent.Node);
        // Destruction is asked for twice in one frame, yet each callback may come only once, and
        // the gui phase still reaches both nodes.
        parent.On["update"] = parent.On["late"] = parent.Node.Destroy;
        _host.Step();

        Assert.Equal(
            "a.gui b.gui a.deactivate b.deactivate a.destroy b.destroy",
            _host.TakeCalls("gui", "deactivate", "destroy")
        );
        Assert.True(child.IsDestroyed && child.Node.IsDestroyed);
        // Asking to keep a node that is already destroyed must not bring it back among the scene's
        // nodes.
        parent.Node.KeepAcrossScenes();
        Assert.Empty(Scene.AllNodes);
    }

    [Fact]
    public void A_child_moved_away_during_its_parents_destruction_lives_on()
    {
        var (parent, pool) = (Node.Spawn("parent"), Node.Spawn("pool"));
        var (rescuer, rescued) = (_host.Spawn("a", parent), _host.Spawn("b", parent));
        // The rescuer is the first child, so its destroy callback comes while its sibling can
        // still be moved out of the branch.
        rescuer.On["destroy"] = () => rescued.Node.SetParent(pool);
        parent.DestroyNow();
        Assert.True(rescued.IsRunning);
    }

    [Fact]
    public void A_scene_change_ends_the_old_scene_before_the_new_wakes_and_spares_lasting_nodes()
    {
        _host.Spawn("old");
        _host.Spawn("lasting").Node.KeepAcrossScenes();
        // Spawning has already noted wakes, which would otherwise appear in the list checked
        // below.
        _host.TakeCalls();

        Scene.Change("Next", _host.Dormant("new").Node);
        _host.Step();
        Assert.Equal("old.destroy new.wake lasting.update new.update", _host.TakeCalls("destroy", "wake", "update"));
        // The lasting node still gets its update but does not count among the new scene's roots.
        Assert.Equal("new", Assert.Single(Scene.Current.Roots).Name);
    }

    [Fact]
    public void Quitting_delivers_pause_then_quit_even_to_a_component_made_after_the_last_frame()
    {
        _host.Spawn("a");
        _host.Step();
        _host.Engine.SetFocus(false);
        _host.Engine.SetPaused(true);
        // A repeated pause changes nothing, so it must not be delivered a second time.
        _host.Engine.SetPaused(true);
        _host.Engine.SetPaused(false);
        Assert.Equal("a.blur a.pause a.resume", _host.TakeCalls("blur", "pause", "resume"));

        // No frame follows this spawn, so quitting itself has to start b before b can be told of
        // the pause and the quit.
        _host.Spawn("b");
        _host.Engine.Quit();
        Assert.Equal("b.start a.pause b.pause a.quit b.quit", _host.TakeCalls("start", "pause", "quit"));
    }

    [Fact]
    public void An_exception_in_a_callback_fails_a_headless_run()
    {
        _host.Spawn("a").On["update"] = () => throw new FormatException();
        Assert.Throws<FormatException>(() => _host.Step());
    }

    [Fact]
    public void A_host_that_carries_on_logs_an_exception_with_its_stack_and_finishes_the_frame()
    {
        using var host = new WitnessHost(new() { Customize = devices => devices with { StopOnException = false } });
        host.Spawn("a").On["update"] = () => throw new FormatException("broken");
        host.Spawn("b");
        host.Step();
        Assert.Equal("a.update b.update a.late b.late", host.TakeCalls("update", "late"));
        // The (?s) lets the dot cross line ends, because the stack frame stands on a later line
        // than the message. Single also requires that the error is logged just once.
        Assert.Matches(@"(?s)broken.*Witness\.OnUpdate", Assert.Single(host.Log.Errors));
    }
}
