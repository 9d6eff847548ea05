/*
 * Checks how KLogic and KModule drive, replace and destroy their children. Probe creates children
 * that write their name to _calls when updated and "destroy" with their name when destroyed, so
 * that list shows both which calls were made and in what order. The host is there for its log,
 * from which warnings and errors are read.
 */
namespace Kavrin.Tests.Core;

public sealed class LogicTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Children_that_join_or_leave_during_a_pass_are_not_called_in_it()
    {
        var owner = new KLogic();
        var (first, leaver, dying, joiner) = (Probe("first"), Probe("leaver"), Probe("dying"), Probe("joiner"));
        first.Updating = () =>
        {
            owner.RemoveFromDirveList([leaver]);
            owner.AddToDirveList(joiner);
            KLogic.DestroyIfAlive(dying);
        };
        foreach (var child in new[] { first, leaver, dying })
            owner.AddToDirveList(child);

        // In the first pass only "first" runs: it removes one sibling, destroys another, and adds
        // a joiner that must wait. The second pass runs "first" and then "joiner", and although
        // Updating asks for the same changes again, nothing is added or destroyed twice.
        owner.DoUpdate();
        owner.DoUpdate();

        Assert.Equal(["first", "destroy dying", "first", "joiner"], _calls);
        Assert.False(owner.AddToDirveList(first));
        // A destroyed logic is refused by an owner that has never seen it, not just by its old
        // one.
        Assert.False(new KLogic().AddToDirveList(dying));
    }

    [Fact]
    public void Removing_all_but_some_children_warns_of_strangers_and_destroys_the_rest()
    {
        var owner = new KLogic();
        var kept = Probe("kept");
        owner.AddToDirveList(kept);
        owner.AddToDirveList(Probe("other"));

        // With except set, the list names the children to keep. The stranger causes a warning, but
        // the call still does its work and returns true.
        Assert.True(owner.RemoveFromDirveList([kept, Probe("stranger")], except: true, destroy: true));

        Assert.Equal([kept], owner.dirveList);
        Assert.Equal(["destroy other"], _calls);
        Assert.Equal(["不在驱动列表的对象无法移除！"], _host.Log.Warnings);
    }

    [Fact]
    public void A_module_destroys_registered_logics_first_and_each_once()
    {
        var module = new KModule();
        var both = Probe("both");
        module.AddToDirveList(Probe("driven"));
        module.AddToDirveList(both);
        module.AddLogic(both);

        // "both" was driven second but is also registered, so it is destroyed first, and the drive
        // list then skips it. The second DoDestroy logs an error and destroys nothing.
        module.DoDestroy();
        module.DoDestroy();

        Assert.Equal(["destroy both", "destroy driven"], _calls);
        Assert.Equal(["对象已经被释放过了！"], _host.Log.Errors);
    }

    [Fact]
    public void A_derived_logic_replaces_its_base_and_answers_for_it()
    {
        var module = new KModule();
        var (parent, child) = (new A(), new A2());
        module.AddLogic(parent);

        Assert.True(module.AddLogic(child, replaceParent: true));
        Assert.False(module.AddLogic(child));
        Assert.True(parent.isDestroyed);
        Assert.Same(child, module.GetLogic<A>());

        // Removal must also clear the entry under which the child answered for its base, or
        // GetLogic would still find it as A.
        module.RemoveOneLogic(child, destroy: false);
        Assert.Null(module.GetLogic<A>());
        Assert.Empty(module.logicTypeList);
    }

    private ProbeLogic Probe(string name) => new(name, _calls);

    private class A : KLogic;

    private sealed class A2 : A;

    private sealed class ProbeLogic(string name, List<string> calls) : KLogic
    {
        public Action? Updating { get; set; }

        public override void DoUpdate()
        {
            calls.Add(name);
            Updating?.Invoke();
        }

        public override void DoDestroy()
        {
            calls.Add($"destroy {name}");
            base.DoDestroy();
        }
    }
}
