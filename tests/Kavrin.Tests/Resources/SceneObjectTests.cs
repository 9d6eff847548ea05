/*
 * Checks scene objects that borrow blank nodes from a pool, load their visuals asynchronously, or
 * run timed states. The constructor adds two templates and one effect row and then starts the
 * modules, so the tests begin with a running host. Objects that need updates go through Driven,
 * after which stepping the host advances them. Times are checked in frames, with 60 frames to the
 * second.
 */
namespace Kavrin.Tests.Resources;

public sealed class SceneObjectTests : ResourceTest
{
    private const int Spark = 1;

    private readonly string _block;
    private readonly string _ball;

    public SceneObjectTests()
    {
        (_block, _ball) = (AddTemplate("block"), AddTemplate("ball"));
        Package.AddTable<EffectSheetData, EffectRowData>(
            new EffectRowData
            {
                key = Spark,
                resPath = AddTemplate("spark"),
                delayTime = 0.5f,
                lastTime = 0.25f,
            }
        );
        // Start comes last because it writes the package; templates and rows added after it would
        // be missing from the disk.
        Start();
    }

    private static KTemplatePool Templates => K.Pool<KTemplatePool>();

    [Fact]
    public void A_blank_node_comes_back_reset_however_its_last_user_left_it()
    {
        // Two hundred is the idle count PoolTests finds in the Transform pool. Taking that many
        // empties the stock, so the one node given back is the one the camera gets. ToList forces
        // all of them to be made before the first is picked.
        var used = Enumerable.Range(0, 200).Select(_ => new KSyncSceneObject()).ToList()[0];
        var node = used.transform;
        (node.Position, node.LocalScale, node.Layer, node.Active) = (Vector2.One, Vector2.Zero, 9, false);
        used.DoDestroy();

        var camera = new KCamera();
        Assert.Same(node, camera.transform);
        Assert.Equal(
            ("Kavrin.KCamera", Vector2.Zero, Vector2.One, 0),
            (node.Name, node.Position, node.LocalScale, node.Layer)
        );
        Assert.True(camera.camera.IsRunning);
        camera.DoDestroy();
        // Destroying the camera strips the component it added, so the next borrower gets a bare
        // node.
        Assert.Empty(node.Components);
    }

    [Fact]
    public void A_given_node_stays_as_it_is()
    {
        var given = Node.Spawn("Main").Add<Camera>();
        // A camera passed in belongs to the caller: destroying the wrapper must neither stop it
        // nor rename its node.
        new KCamera(given).DoDestroy();
        Assert.True(given is { IsRunning: true, Name: "Main" });
    }

    [Fact]
    public void Only_one_clone_of_the_last_path_asked_for_becomes_the_child()
    {
        var owner = Driven(new KAsyncSceneObject(Templates));
        var changes = 0;
        owner.onAsyncSceneObjectUpdate += _ => changes++;
        // Set before loading, so the child can be seen to take over the owner's layer.
        owner.transform.Layer = 11;
        // Each request replaces the one before while it is still loading. The empty path at the
        // end does not cancel the ball.
        foreach (var path in (string[])[_block, _ball, ""])
        {
            owner.LoadSceneObject(path);
            Host.Step();
        }
        Settle();

        var child = Assert.Single(owner.transform.Children);
        Assert.Equal(("ball", 11, 1), (child.Name, child.Layer, changes));
        // The overtaken block load has given its use back, and the ball holds one for the visible
        // clone.
        Assert.Equal((0, 1), (Templates.GetAssetUseCount(_block), Templates.GetAssetUseCount(_ball)));

        // The path is the one already shown, so forceUpdate is what is being tested: changes goes
        // from 1 to 2, and destroying the owner then leaves no use behind.
        owner.LoadSceneObject(_ball, forceUpdate: true);
        Host.Step();
        owner.DoDestroy();
        Settle();
        Assert.Equal((0, 2), (Templates.GetAssetUseCount(_ball), changes));
        Assert.Empty(Host.Log.Problems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_shows_after_its_delay_and_for_its_duration(bool autoDestroy)
    {
        var effect = Driven(new KEffect(Spark, autoDestroy));
        Host.StepUntil(() => effect.asyncSceneObject is not null);
        var visual = effect.asyncSceneObject!;

        // A delay of 0.5 s is 30 frames and a duration of 0.25 s is 15; each range allows one
        // extra frame for where the step falls.
        Assert.InRange(FramesUntil(() => visual.IsActiveInScene), 30, 31);
        Assert.InRange(FramesUntil(() => !visual.IsActiveInScene), 15, 16);
        Assert.Equal(autoDestroy, effect.isDestroyed);

        effect.Play();
        // Thirty-five frames is past the delay of 30 and short of the end at 45, so a replayed
        // effect is visible here. A destroyed one refuses and logs instead.
        Host.Step(35);
        Assert.Equal(!autoDestroy, visual.IsActiveInScene);
        Assert.Equal(autoDestroy ? ["特效已经销毁,无法再操作……"] : [], Host.Log.Problems);
    }

    [Fact]
    public void A_state_times_out_on_the_wall_clock_and_merging_restarts_the_count()
    {
        var actor = Driven(new Actor());
        actor.machine!.Enter<Stunned>(null);
        Host.StepSeconds(0.4);
        actor.machine.Enter<Stunned>(null);
        Host.StepSeconds(0.4);
        // 0.8 s have passed in total, but only 0.4 s since the second entry, which is under the
        // 500 ms limit. The repeat is not reported as another enter.
        Assert.Equal(["enter Stunned"], actor.Changes);

        // Brings the time since the second entry to 0.6 s, past the limit.
        Host.StepSeconds(0.2);
        Assert.Equal(["enter Stunned", "leave Stunned"], actor.Changes);
    }

    private static T Driven<T>(T logic)
        where T : KLogic
    {
        K.SceneMudule().AddToDirveList(logic);
        return logic;
    }

    private int FramesUntil(Func<bool> condition)
    {
        var start = Clock.Frame;
        Host.StepUntil(condition);
        return Clock.Frame - start;
    }

    private sealed class Actor : KSyncSceneObject
    {
        public List<string> Changes { get; } = [];

        protected override KSceneObjectMachine CreateMachine()
        {
            var machine = new KSceneObjectMachine(this);
            machine.RegistState(new Stunned(machine));
            return machine;
        }

        protected override void OnEnterState(Type stateType) => Changes.Add($"enter {stateType.Name}");

        protected override void OnLeaverState(Type stateType) => Changes.Add($"leave {stateType.Name}");
    }

    private sealed class Stunned(KStateMachine machine) : KSceneObjectState(machine)
    {
        protected override int _exitMillSecond => 500;

        /// <summary>
        /// Accepting a repeated entry is what lets the second Enter restart the countdown.
        /// </summary>
        protected override bool TakesRepeatedEntry(KStateArgs? stateArgs) => true;
    }
}
