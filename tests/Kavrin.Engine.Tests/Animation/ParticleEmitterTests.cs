/*
 * Runs particle emitters in a headless engine and judges them by live particle counts, by the
 * drawn vertices and by picture pixels. Most tests place an emitter through Emit, step the host
 * and then look. The 100-pixel screen and the camera of size 50 make one world unit one pixel,
 * with the world origin at pixel (50, 50).
 */
namespace Kavrin.Engine.Tests.Animation;

public sealed class ParticleEmitterTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>
    /// The host must be initialised before the camera, since Node.Spawn is given no engine and
    /// needs one to be running.
    /// </summary>
    private readonly HeadlessHost _host = new(new HeadlessOptions { ScreenSize = new Vector2(100) });
    private readonly Camera _camera = Node.Spawn("camera").Add(new Camera { OrthographicSize = 50 });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In the streaming case 20 a second from 0.5 s leaves 20 alive at 2 s, so a round emits for
    /// one second. The second burst therefore comes at 1.5 s, before the check at 1.75 s, and the
    /// delay is not repeated. Zero rounds go on without end, levelling off at 20 a second times 2 s
    /// of life, which is 40.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1, 0.2, 0)]
    [InlineData(10, 0, 1, 1.5, 10)]
    [InlineData(10, 0, 2, 1.75, 20)]
    [InlineData(0, 20, 1, 2, 20)]
    [InlineData(0, 20, 0, 60.52, 40)]
    public void Bursts_and_streams_keep_their_schedule(int burst, float rate, int rounds, double seconds, int alive)
    {
        var emitter = Emit(
            new()
            {
                Delay = 0.5f,
                Burst = burst,
                Rate = rate,
                Rounds = rounds,
                Lifetime = 2,
            }
        );
        _host.StepSeconds(seconds);
        Assert.Equal(alive, emitter.ParticleCount);
    }

    [Fact]
    public void A_spent_effect_costs_nothing_and_starts_again_when_reactivated()
    {
        var emitter = Emit(new() { Burst = 5, Lifetime = 0.3f });
        _host.StepSeconds(0.4);
        Assert.Equal((0, 0), (emitter.ParticleCount, Motion.UnderWay.Count));

        emitter.Node.Active = false;
        emitter.Node.Active = true;
        _host.Step();
        Assert.Equal(5, emitter.ParticleCount);
    }

    /// <summary>
    /// Without drag one second gives x = 30 and y = -20 / 2 = -10. With drag 2 the speed decays as
    /// exp(-2t), so x = 30 * (1 - exp(-2)) / 2 = 12.97 and y = -10 * (1 - 0.432) = -5.68.
    /// </summary>
    [Theory]
    [InlineData(0, 30, -10)]
    [InlineData(2, 12.97f, -5.68f)]
    public void Particles_fly_under_gravity_and_drag(float drag, float x, float y)
    {
        Emit(
            new()
            {
                Burst = 1,
                Direction = 0,
                Speed = 30,
                Gravity = 20,
                Drag = drag,
                Lifetime = 2,
            }
        );
        _host.StepSeconds(1);

        var corners = _host.Engine.Draw(density: 1).Vertices;
        var centre = (corners[0].Position + corners[2].Position) / 2;
        Assert.InRange(Vector2.Distance(centre, new Vector2(50 + x, 50 - y)), 0, 0.02f);
    }

    [Fact]
    public void Particles_leave_the_dice_alone()
    {
        Emit(new() { Burst = 50 });
        _host.Step();
        // The roll must come before the second host starts, because that host begins the dice
        // afresh and its first roll is the one to match.
        var roll = Dice.Next(0, int.MaxValue);

        using var gameWithoutParticles = new HeadlessHost();
        Assert.Equal(Dice.Next(0, int.MaxValue), roll);
    }

    [Fact]
    public void Under_a_canvas_particles_take_their_place_among_the_widgets_and_fade_with_them()
    {
        var canvas = Node.Spawn("canvas").Add(new Canvas { Camera = _camera }).Node;
        Node.Spawn("behind", canvas).Add(new Image { Color = Color.Black }).Layout.Size = new Vector2(100);
        var confetti = Node.Spawn("confetti", canvas);
        confetti.Add(new CanvasGroup { Alpha = 0.5f });
        confetti.Add(
            new ParticleEmitter
            {
                Burst = 1,
                Size = 60,
                Tint = Red,
                SortOrder = 5,
            }
        );
        Node.Spawn("before", canvas).Add<Image>().Layout.Size = new Vector2(20);
        _host.Step();

        // The white widget covers 40 to 60 and the particle 20 to 80. White at the centre shows
        // that order in the canvas outweighs the emitter's SortOrder of 5, and half red at x = 25
        // is the group's alpha over black.
        var picture = _host.TakePicture();
        Assert.Equal(Color.White, picture[50, 50]);
        Assert.Equal(0.5f, picture[25, 50].R, 0.01f);
        Assert.Equal(0, picture[25, 50].G);
    }

    private static ParticleEmitter Emit(ParticleEmitter emitter) => Node.Spawn("effect").Add(emitter);
}
