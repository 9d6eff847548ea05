using BenchmarkDotNet.Attributes;
using Peer = nkast.Aether.Physics2D.Dynamics;
using PeerMath = nkast.Aether.Physics2D.Common;

namespace Plinkora.Benchmarks;

/// <summary>One fixed step of the same scene, in our physics and in a general rigid-body library.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    /// <summary>Long enough for the balls to spread among the blocks.</summary>
    private const int SettlingSteps = 60;

    private HeadlessHost _host = null!;
    private Peer.World _world = null!;

    [Params(50, 500, 5000)]
    public int Balls { get; set; }

    [GlobalSetup(Target = nameof(Ours))]
    public void BuildOurs()
    {
        _host = new HeadlessHost();
        foreach (var corners in PhysicsScene.Obstacles())
            Node.Spawn("obstacle").Add(new PolygonCollider { Points = corners });
        foreach (var (position, velocity) in PhysicsScene.Balls(Balls))
        {
            // Under an owner, as in the game, where placing a ball takes its parent's transform into account.
            var ball = Node.Spawn("ball", Node.Spawn("owner"));
            ball.Position = position;
            ball.Add(new CircleCollider { Radius = PhysicsScene.BallRadius });
            ball.Add(new Body { GravityScale = 0, Velocity = velocity });
        }
        _host.Step(SettlingSteps);
    }

    [GlobalCleanup(Target = nameof(Ours))]
    public void CloseOurs() => _host.Dispose();

    [GlobalSetup(Target = nameof(Aether))]
    public void BuildAether()
    {
        _world = new Peer.World(PeerMath.Vector2.Zero);
        foreach (var corners in PhysicsScene.Obstacles())
            _world.CreateBody().CreatePolygon(new PeerMath.Vertices(corners.Select(ToPeer)), 1).Friction = 0;
        foreach (var (position, velocity) in PhysicsScene.Balls(Balls))
        {
            var ball = _world.CreateBody(ToPeer(position), 0, Peer.BodyType.Dynamic);
            (ball.FixedRotation, ball.LinearVelocity) = (true, ToPeer(velocity));
            var circle = ball.CreateCircle(PhysicsScene.BallRadius, 1);
            (circle.Restitution, circle.Friction) = (1, 0);

            // Members of one negative group never meet each other.
            circle.CollisionGroup = -1;
        }
        for (var i = 0; i < SettlingSteps; i++)
            Aether();
    }

    /// <summary>A whole frame of the engine, of which the step is all but a constant.</summary>
    [Benchmark(Baseline = true)]
    public void Ours() => _host.Step();

    [Benchmark]
    public void Aether() => _world.Step(Clock.FixedDelta);

    private static PeerMath.Vector2 ToPeer(Vector2 vector) => new(vector.X, vector.Y);
}
