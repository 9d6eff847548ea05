/*
 * Drives a state machine by hand and compares what its listeners hear with an expected line of
 * text. Entering and leaving appear as + and - with the type's name, completions as the name given
 * to Args with True or False. Nothing is heard when a state is entered. It takes a call to Update,
 * which runs the machine and then the callback module, to deliver it.
 */
namespace Kavrin.Tests.Core;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly KCallBackModule _callbacks = new();
    private readonly KStateMachine _machine = new();
    private readonly List<string> _heard = [];
    private readonly A _a;

    public StateMachineTests()
    {
        // The machine is given no reference to _callbacks, so the module is put on an entry, where
        // it can be found.
        Node.Spawn("Entry").Add<KEntry>().AddModule(_callbacks);
        _machine.RegistState(_a = new A(_machine));
        _machine.RegistState(new B(_machine));
        _machine.RegistState(new Twig(_machine));
        _machine.onEnterState += type => _heard.Add($"+{type.Name}");
        _machine.onLeaveState += type => _heard.Add($"-{type.Name}");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Changes_and_completions_are_heard_later_and_in_order()
    {
        _machine.Enter<A>(Args("first"));
        _machine.Enter<A>(Args("again"));
        _machine.Enter<B>();
        Assert.Empty(_heard);

        // Entering A again leaves and re-enters it, which breaks off "first", and B then breaks
        // off "again". The state changes are all heard before the completions.
        Assert.Equal("+A -A +A -A +B first:False again:False", Update());
    }

    [Theory]
    [InlineData(EStatePhase.Complete, "a:True")]
    [InlineData(EStatePhase.Break, "a:False")]
    public void A_state_that_ends_itself_is_left_as_soon_as_it_agrees(EStatePhase end, string completion)
    {
        _machine.Enter<A>(Args("a"));
        Update();
        _a.End(end);
        _a.Stays = true;

        // A has ended but refuses to leave, so B is turned away and hears False, while A's own
        // completion is held back.
        Assert.False(_machine.Enter<B>(Args("b")));
        Assert.Equal("b:False", Update());
        _a.Stays = false;
        Assert.Equal(completion, Update());
        // The departure is heard one update after the completion.
        Assert.Equal("-A", Update());
        Assert.Null(_machine.trunkState);
    }

    [Fact]
    public void Branches_run_beside_the_trunk_and_leave_without_it()
    {
        _machine.Enter<A>();
        _machine.Enter<Twig>(Args("first"));
        _machine.Enter<Twig>(Args("again"));
        // Entering a running branch again breaks off its first completion, but unlike the trunk it
        // reports no departure in between.
        Assert.Equal("+A +Twig +Twig first:False", Update());
        Assert.True(_machine.isInState<A>() && _machine.isInState<Twig>());

        _machine.GetState<Twig>()!.End(EStatePhase.Complete);

        Assert.Equal("again:True", Update());
        Assert.Equal([_a], _machine.dirveList);
        // Only A is still driven, so it is what leaves when asked for by its base type, and the
        // event names the requested Probe, not A. The -Twig belongs to the branch that completed
        // one update earlier.
        Assert.True(_machine.Leave<Probe>());
        Assert.Equal("-Twig -Probe", Update());
    }

    [Fact]
    public void Every_refused_entry_is_reported_once()
    {
        _machine.RegistState(new KLoadingState(_machine));
        _machine.RegistState(new KGameState(_machine));

        // The three refusals are a state that was not registered, arguments of the wrong type, and
        // loading arguments without a loader. Each still answers its completion with False, so a
        // caller is not left waiting.
        Assert.False(_machine.Enter<KPanelState>(Args("unknown")));
        Assert.False(_machine.Enter<KGameState>(Args("kind")));
        Assert.False(_machine.Enter<KLoadingState>(new LoadingStateArgs(null, Args("loader").onComplete, 0, 1)));

        Assert.Equal("unknown:False kind:False loader:False", Update());
        Assert.Equal(
            ["进入一个未注册的状态!", "参数错误", "Loading状态参数异常，无法进入Loading!"],
            _host.Log.Problems
        );
    }

    private KStateArgs Args(string name) => new(complete => _heard.Add($"{name}:{complete}"));

    private string Update()
    {
        // Cleared first, so the returned text holds just what this one round delivered. The
        // machine runs before the callbacks, so completions it schedules are heard in the same
        // round.
        _heard.Clear();
        _machine.DoUpdate();
        _callbacks.DoUpdate();
        return string.Join(' ', _heard);
    }

    private class Probe(KStateMachine machine) : KState(machine)
    {
        public bool Stays { get; set; }

        /// <summary>
        /// Sets the phase from inside, as a state does when it ends of its own accord without a
        /// call to Enter or Leave.
        /// </summary>
        public void End(EStatePhase end) => _phase = end;

        public override bool DoLeave(KState? nextState) => !Stays && base.DoLeave(nextState);
    }

    private sealed class A(KStateMachine machine) : Probe(machine);

    private sealed class B(KStateMachine machine) : Probe(machine);

    private sealed class Twig(KStateMachine machine) : Probe(machine)
    {
        public override EStateLevel level => EStateLevel.Branch;
    }
}
