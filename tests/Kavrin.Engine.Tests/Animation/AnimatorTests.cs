/*
 * Tests clips, animators and clip players on a small tree, a root with a card below it, which a
 * HeadlessHost steps frame by frame. The players sit on the root and find their targets by path,
 * so "card" is the child and an empty path is the root itself. Assertions read the nodes and the
 * player's state after a known number of frames, at 60 frames a second.
 */
namespace Kavrin.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _root;
    private readonly Node _card;

    /// <summary>
    /// The host's field initializer has run by now, so there is an engine for the nodes to be
    /// spawned in.
    /// </summary>
    public AnimatorTests()
    {
        _root = Node.Spawn("root");
        _card = Node.Spawn("card", _root);
    }

    /// <summary>
    /// Grows the card from half to full size in 0.2 seconds, which is 12 frames. OutBack runs past
    /// its end value before it settles there.
    /// </summary>
    private static AnimationClip Grow => new AnimationClip().Scale("card", (0, 0.5f), (0.2f, 1, Ease.OutBack));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_state_poses_at_once_overshoots_ends_on_time_and_then_lets_go()
    {
        var animator = Animate(new AnimatorController().State("opening", Grow));

        animator.Play("opening");
        Assert.Equal((0.5f, new AnimatorStateInfo("opening", 0)), (_card.LocalScale.X, animator.CurrentState));
        // At 7 of 12 frames OutBack gives about 1.1, so the scale is 0.5 + 0.5 × 1.1 = 1.05, above
        // its final 1.
        _host.Step(7);
        Assert.Equal(1.05f, _card.LocalScale.X, 0.002f);
        _host.Step(5);
        Assert.Equal((Vector2.One, new AnimatorStateInfo("opening", 1)), (_card.LocalScale, animator.CurrentState));

        // A value that the clip never sets shows whether the ended state still writes. Switching
        // to the state it is already in must not restart it either, or the scale would leave 3.
        _card.LocalScale = new Vector2(3);
        animator.SwitchTo("opening");
        _host.Step();
        Assert.Equal((3, 0), (_card.LocalScale.X, Motion.UnderWay.Count));
    }

    [Fact]
    public void A_loop_counts_its_rounds_and_a_state_played_while_inactive_waits_for_activation()
    {
        var spin = new AnimationClip().Rotation("card", (0, 0), (1, 360)).Looping();
        var animator = Animate(new AnimatorController().State("idle", spin));
        animator.Play("idle");

        // The clip lasts one second, so 2.25 seconds are two full rounds and a quarter: the time
        // counts on to 2.25 while the rotation stands at 90 degrees.
        _host.StepSeconds(2.25);
        Assert.Equal("idle", animator.CurrentState.Name);
        Assert.Equal(2.25f, animator.CurrentState.NormalizedTime, 0.001f);
        Assert.Equal(90, _card.LocalRotation, 0.1f);

        // Played while the root is inactive, the state must start from 0 on activation and not
        // carry on from 2.25.
        _root.Active = false;
        animator.Play("idle");
        _root.Active = true;
        Assert.Equal(new AnimatorStateInfo("idle", 0), animator.CurrentState);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_unscaled_animators_run_while_the_game_is_frozen(bool unscaled, float progress)
    {
        var animator = Animate(new AnimatorController().State("in", Grow));
        animator.Play("in");
        animator.UsesUnscaledTime = unscaled;
        Clock.Scale = 0;
        // One second is well beyond the clip's 0.2, so an unscaled animator reaches 1, while a
        // scaled one stays at 0.
        _host.StepSeconds(1);
        Assert.Equal(progress, animator.CurrentState.NormalizedTime);
    }

    [Fact]
    public void Tracks_find_their_components_and_pass_over_what_is_missing()
    {
        var group = _card.Add<CanvasGroup>();
        var image = Node.Spawn("icon", _card).Add<Image>();
        var beam = Node.Spawn("beam", _card).Add<SpriteRenderer>();
        var clip = new AnimationClip()
            .Alpha("card", (0, 0.25f))
            .Alpha("card/icon", (0, 0.5f))
            .Position("card/icon", (0, new Vector2(7, 2)))
            .Alpha("card/beam", (0, 0.75f))
            .Y("card/beam", (0, 4))
            .Scale("card/nothing", (0, 2));

        // The root is already active, so adding the player applies the keys at time 0 at once, and
        // no frame has to be stepped before the assertions.
        _root.Add(new ClipPlayer { Clip = clip, PlaysOnActivate = true });

        // The same Alpha track reaches a CanvasGroup, an Image or a SpriteRenderer, whichever the
        // node carries.
        Assert.Equal((0.25f, 0.5f, 0.75f), (group.Alpha, image.Color.A, beam.Color.A));
        // Position moves the image's anchored position, as it lies in a layout, while Y on the
        // beam changes the node's own position and leaves x at 0.
        Assert.Equal((new Vector2(7, 2), new Vector2(0, 4)), (image.Layout.AnchoredPosition, beam.Node.LocalPosition));
        Assert.Equal("card/nothing", Assert.Single(clip.TracksWithoutTarget(_root)).Path);
    }

    [Fact]
    public void A_stopped_clip_stays_where_it_is_and_plays_to_its_end_the_next_time()
    {
        // 60 units in one second is one unit a frame, so a frame count reads directly as a height.
        var clip = new AnimationClip().Y("", (0, 0), (1, 60));
        var player = _root.Add(new ClipPlayer { Clip = clip });

        player.Play();
        _host.Step(10);
        player.Stop();
        // Ten more frames after the stop must not move the node from 10.
        _host.Step(10);
        Assert.Equal(10, _root.LocalPosition.Y, 0.01f);

        player.Play();
        // Two seconds outlast the one-second clip, so the player has to end at 60 and report that
        // it no longer plays.
        _host.StepSeconds(2);
        Assert.Equal((60, false), (_root.LocalPosition.Y, player.IsPlaying));
    }

    [Fact]
    public void Replaying_clips_and_pooled_effects_allocates_nothing()
    {
        Node.Spawn("camera").Add<Camera>();
        var animator = Animate(new AnimatorController().State("in", Grow));
        _card.Add(
            new ParticleEmitter
            {
                Burst = 20,
                Rate = 30,
                Speed = (1, 2),
                SizeOverLife = [(0, 1), (1, 0)],
            }
        );
        // One round switches the tree off and on, restarts the state and draws 30 frames, so
        // activation, animation, particles and drawing all fall within the measurement.
        void Replay()
        {
            _root.Active = false;
            _root.Active = true;
            animator.Play("in");
            for (var frame = 0; frame < 30; frame++)
            {
                _host.Step();
                _host.Engine.Draw(density: 1);
            }
        }

        // Two rounds go unmeasured, so that whatever is allocated on first use, such as pooled
        // objects and compiled code, is there before the third is counted.
        Replay();
        Replay();
        Assert.Equal(0, Allocations.Of(Replay));
    }

    private Animator Animate(AnimatorController controller) => _root.Add(new Animator { Controller = controller });
}
