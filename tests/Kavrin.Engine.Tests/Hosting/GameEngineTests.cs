/*
 * Checks that games in one process share no state, that a steady frame allocates no memory, and
 * which addresses are passed on to the system. For the first, NewGame sets up a game that logs its
 * state in every frame, and PlayAlone runs one to its end and returns the log. The same seed must
 * give the same lines whether games run alone, take turns or run on two threads.
 */
using Kavrin.Engine.Tests.Scenes;

namespace Kavrin.Engine.Tests.Hosting;

public sealed class GameEngineTests
{
    private const int Frames = 300;

    /// <summary>
    /// The slot is static and so shared by all the games here, but its value has to be kept per
    /// game, or the scores would mix.
    /// </summary>
    private static readonly Slot<int> Score = new();

    [Fact]
    public void Two_games_stepped_in_turn_each_run_as_if_alone()
    {
        using var first = NewGame(1);
        using var second = NewGame(2);
        for (var frame = 0; frame < Frames; frame++)
        {
            first.Step();
            second.Step();
        }
        Assert.Equal(PlayAlone(1), first.Log.Infos);
        Assert.Equal(PlayAlone(2), second.Log.Infos);
        // If both seeds gave the same log, the two comparisons above could not show a leak.
        Assert.NotEqual(first.Log.Infos, second.Log.Infos);
    }

    [Fact]
    public async Task Two_games_on_threads_of_their_own_each_run_as_if_alone()
    {
        // The barrier lets neither thread begin a frame before the other is ready, so that their
        // steps overlap throughout the run.
        using var inStep = new Barrier(2);
        var runs = await Task.WhenAll(OnThread(1), OnThread(2));
        Assert.Equal(PlayAlone(1), runs[0]);
        Assert.Equal(PlayAlone(2), runs[1]);

        Task<string[]> OnThread(int seed) =>
            Task.Factory.StartNew(() => PlayAlone(seed, inStep), TaskCreationOptions.LongRunning);
    }

    [Fact]
    public void A_frame_that_makes_and_destroys_nothing_allocates_nothing()
    {
        var mixer = new Mixer();
        using var host = new HeadlessHost(new() { Customize = devices => devices with { Sound = mixer } });
        var camera = Node.Spawn("camera").Add<Camera>().Node;
        camera.Add<SoundListener>();
        var source = camera.Add(new SoundSource { Clip = new SoundClip { Samples = new short[5000] } });
        var sprite = Sprite.Whole(new Texture(32, 32));
        sprite.Border = new Insets(4);
        // The sprites differ in fill and are added against their sort order, so that drawing has
        // both to sort and to handle each kind of fill.
        for (var i = 0; i < 30; i++)
        {
            var node = Node.Spawn("sprite");
            node.Add(
                new SpriteRenderer
                {
                    Sprite = sprite,
                    Fill = (SpriteFill)(i % 3),
                    SortOrder = -i,
                }
            );
            node.Add<Fidget>();
        }
        var sound = new float[735];

        // The first round lets buffers grow and one-time set-up happen. Only the second is
        // measured.
        Play();
        Assert.Equal(0, Allocations.Of(Play));

        void Play()
        {
            for (var i = 0; i < 60; i++)
            {
                source.Play();
                host.Tap(new Vector2(i));
                host.Engine.Draw(1);
                mixer.Mix(sound);
            }
        }
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void Only_web_and_mail_addresses_reach_the_system(string address, bool opened)
    {
        using var host = new HeadlessHost();
        App.OpenAddress(address);
        // An address is either opened or refused with a warning, so exactly one of the two must
        // hold.
        Assert.Equal((opened, !opened), (host.Platform.Opened.Count == 1, host.Log.Warnings.Any()));
    }

    private static string[] PlayAlone(int seed, Barrier? inStep = null)
    {
        using var host = NewGame(seed);
        for (var frame = 0; frame < Frames; frame++)
        {
            // The time-out makes this thread fail if the other has stopped, instead of waiting
            // forever. Without a barrier the result is null, which counts as true.
            Assert.True(inStep?.SignalAndWait(TimeSpan.FromSeconds(30)) ?? true);
            host.Step();
        }
        return [.. host.Log.Infos];
    }

    /// <summary>A game that logs, in every frame, each kind of state that could leak from another.</summary>
    private static WitnessHost NewGame(int seed)
    {
        var host = new WitnessHost(new() { RandomSeed = seed });
        // Clock, like Node and Dice, acts on the current game, so the scale is set right after the
        // host is made and before another can be.
        Clock.Scale = seed;
        host.Spawn("player").On["update"] = () =>
        {
            Score.Value += Dice.Next(0, 100);
            // Spawning a node in every frame moves the next id and the number of roots on, so a
            // count shared with another game would show.
            Log.Info(
                $"{Score.Value} {Clock.Time} {Clock.UtcNow.Ticks} {Node.Spawn("x").Id} {Scene.Current.Roots.Count}"
            );
        };
        return host;
    }

    private sealed class Fidget : Component
    {
        /// <summary>
        /// A routine this long is still running whenever the frames are measured, so resuming it
        /// counts too.
        /// </summary>
        protected internal override void OnStart() => StartRoutine(Enumerable.Repeat<IPending?>(null, int.MaxValue));

        protected internal override void OnFixedUpdate() => Node.Rotation += Dice.Between(0, 5);

        /// <summary>
        /// Nodes whose id is a multiple of four stay visible, and the others come and go with the
        /// pointer, so the set of sprites to draw keeps changing.
        /// </summary>
        protected internal override void OnUpdate() =>
            Node.Require<SpriteRenderer>().Enabled = Pointer.IsHeld || Node.Id % 4 == 0;
    }
}
