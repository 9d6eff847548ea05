namespace Kavrin.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _root;
    private readonly Node _card;

    public AnimatorTests()
    {
        _root = Node.Spawn("root");
        _card = Node.Spawn("card", _root);
    }

    private static AnimationClip Grow => new AnimationClip().Scale("card", (0, 0.5f), (0.2f, 1, Ease.OutBack));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_state_poses_at_once_overshoots_ends_on_time_and_then_lets_go()
    {
        var animator = Animate(new AnimatorController().State("opening", Grow));

        animator.Play("opening");
        Assert.Equal((0.5f, new AnimatorStateInfo("opening", 0)), (_card.LocalScale.X, animator.CurrentState));
        _host.Step(7);
        Assert.Equal(1.05f, _card.LocalScale.X, 0.002f);
        _host.Step(5);
        Assert.Equal((Vector2.One, new AnimatorStateInfo("opening", 1)), (_card.LocalScale, animator.CurrentState));

        _card.LocalScale = new Vector2(3);
        animator.SwitchTo("opening");
        _host.Step();
        Assert.Equal((3, 0), (_card.LocalScale.X, Motion.UnderWay.Count));
    }

    [Fact]
    public void The_default_state_starts_at_each_activation_and_leads_into_a_loop()
    {
        var spin = new AnimationClip().Rotation("card", (0, 0), (1, 360)).Looping();
        var animator = Animate(new AnimatorController().Default("in", Grow, next: "idle").State("idle", spin));

        _host.StepSeconds(0.2 + 2.25);
        Assert.Equal("idle", animator.CurrentState.Name);
        Assert.Equal(2.25f, animator.CurrentState.NormalizedTime, 0.001f);
        Assert.Equal(90, _card.LocalRotation, 0.1f);

        _root.Active = false;
        _root.Active = true;
        Assert.Equal(("in", 0.5f), (animator.CurrentState.Name, _card.LocalScale.X));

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
        var animator = Animate(new AnimatorController().Default("in", Grow));
        animator.UsesUnscaledTime = unscaled;
        Clock.Scale = 0;
        _host.StepSeconds(1);
        Assert.Equal(progress, animator.CurrentState.NormalizedTime);
    }

    [Fact]
    public void A_slide_that_is_cut_short_leaves_the_layout_as_it_was()
    {
        var rect = _card.Add(new LayoutRect { AnchoredPosition = new Vector2(10, 20) });
        var slide = new AnimationClip().Offset("card", (0, new Vector2(0, -40)), (1, 0));
        var animator = Animate(new AnimatorController().Default("in", slide).State("shown", slide.LastPose()));
        Assert.Equal(new Vector2(10, -20), rect.AnchoredPosition);

        _host.Step(10);
        animator.Play("in");
        _host.Step(10);
        animator.Play("shown");
        Assert.InRange(Vector2.Distance(new Vector2(10, 20), rect.AnchoredPosition), 0, 0.001f);
    }

    [Fact]
    public void Tracks_find_their_components_and_pass_over_what_is_missing()
    {
        var (group, image) = (_card.Add<CanvasGroup>(), _card.Add<Image>());
        var beam = Node.Spawn("beam", _card).Add<SpriteRenderer>();
        var clip = new AnimationClip()
            .Alpha("card", (0, 0.25f))
            .Color("card", (0, Color.Black))
            .Fill("card", (0, 0.5f))
            .Alpha("card/beam", (0, 0.75f))
            .Size("card/beam", (0, new Vector2(7, 2)))
            .Y("card/beam", (0, 4))
            .Active("card/beam", (0, true), (0.5f, false))
            .Scale("card/nothing", (0, 2));

        _root.Add(new ClipPlayer { Clip = clip, PlaysOnActivate = true });

        Assert.Equal((0.25f, Color.Black, 0.5f), (group.Alpha, image.Color, image.FillAmount));
        Assert.Equal((0.75f, new Vector2(7, 2), new Vector2(0, 4)), (beam.Color.A, beam.Size, beam.Node.LocalPosition));
        Assert.Equal("card/nothing", Assert.Single(clip.TracksWithoutTarget(_root)).Path);
        _host.Step(29);
        Assert.True(beam.Node.Active);
        _host.Step();
        Assert.False(beam.Node.Active);
    }

    [Fact]
    public void A_stopped_clip_stays_where_it_is_and_one_may_switch_off_its_own_node()
    {
        var clip = new AnimationClip().Active("", (0, true), (0.5f, false)).X("", (0, 0), (1, 60));
        var player = _root.Add(new ClipPlayer { Clip = clip });

        player.Play();
        _host.Step(10);
        player.Stop();
        _host.Step(10);
        Assert.Equal(10, _root.LocalPosition.X, 0.01f);

        player.Play();
        _host.StepSeconds(2);
        Assert.False(_root.Active || player.IsPlaying);
    }

    [Fact]
    public void Replaying_clips_and_pooled_effects_allocates_nothing()
    {
        Node.Spawn("camera").Add<Camera>();
        Animate(new AnimatorController().Default("in", Grow.Offset("card", (0, 1), (0.1f, 0))));
        _card.Add(
            new ParticleEmitter
            {
                Burst = 20,
                Rate = 30,
                Speed = (1, 2),
                SizeOverLife = [(0, 1), (1, 0)],
            }
        );
        void Replay()
        {
            _root.Active = false;
            _root.Active = true;
            for (var frame = 0; frame < 30; frame++)
            {
                _host.Step();
                _host.Engine.Draw(density: 1);
            }
        }

        Replay();
        Replay();
        Assert.Equal(0, Allocations.Of(Replay));
    }

    private Animator Animate(AnimatorController controller) => _root.Add(new Animator { Controller = controller });
}
