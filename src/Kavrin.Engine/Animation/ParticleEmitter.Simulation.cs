using System.Runtime.InteropServices;

namespace Kavrin.Engine.Animation;

public sealed partial class ParticleEmitter : IMoving
{
    /// <summary>Apart from <see cref="Dice"/>: what is merely shown must never change what the game rolls.</summary>
    private static readonly Slot<Random> Chance = new(() => new Random(~GameEngine.Current.Devices.RandomSeed));

    private readonly List<Particle> _particles = [];
    private double _time;
    private long _bursts;
    private long _streamed;

    public int ParticleCount => _particles.Count;

    private double EmissionEnd => Rounds > 0 ? Rounds * (double)Duration : double.PositiveInfinity;

    /// <summary>Removes all particles and begins again with the delay.</summary>
    public void Restart()
    {
        if (!IsRunning)
            return;
        _particles.Clear();
        (_time, _bursts, _streamed) = (-Delay, 0, 0);
        Motion.UnderWay.Add(this);
    }

    void IMoving.Advance(float seconds)
    {
        _time += seconds;
        var particles = CollectionsMarshal.AsSpan(_particles);
        var living = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
                particles[living++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, living);

        if (_time >= 0)
            EmitWhatIsDue();
        if (_particles.Count == 0 && (_time >= EmissionEnd || (Rate <= 0 && Rounds > 0 && _bursts == Rounds)))
            Motion.UnderWay.Remove(this);
    }

    protected internal override void OnActivate()
    {
        base.OnActivate();
        Restart();
    }

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        _particles.Clear();
        Motion.UnderWay.Remove(this);
    }

    // Each particle is born at its exact moment within the frame, so a stream is even and a stall releases no clump.
    private void EmitWhatIsDue()
    {
        var burstsDue = Duration > 0 ? Math.Min((long)(_time / Duration) + 1, Rounds > 0 ? Rounds : long.MaxValue) : 1;
        for (; _bursts < burstsDue; _bursts++)
        {
            for (var i = 0; i < Burst; i++)
                Emit(bornAt: _bursts * (double)Duration, sector: i, sectors: Burst);
        }
        for (; _streamed < Math.Min(_time, EmissionEnd) * Rate - Motion.TimeTolerance; _streamed++)
            Emit(bornAt: _streamed / (double)Rate);
    }

    /// <summary>Each particle of a burst keeps to its own sector of the directions, or small bursts would be lopsided.</summary>
    private void Emit(double bornAt, int sector = 0, int sectors = 1)
    {
        var random = Chance.Value;
        var (age, lifetime) = ((float)(_time - bornAt), Lifetime.Pick(random));
        if (age >= lifetime)
            return;

        var direction = float.Lerp(Direction.Min, Direction.Max, (sector + random.NextSingle()) / sectors);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(direction));
        var heading = new Vector2(cos, sin);
        var inArea = Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        _particles.Add(
            new Particle
            {
                Age = age,
                Lifetime = lifetime,
                Origin = inArea + heading * Radius.Pick(random),
                Launch = heading * Speed.Pick(random),
                Size = Size.Pick(random),
                Rotation = Rotation.Pick(random),
                Spin = Spin.Pick(random),
                Flutter = Flutter.Pick(random),
                FirstTurn = Flutter == default ? 0 : random.NextSingle(),
                Color = Colors.Length > 0 ? Colors[random.Next(Colors.Length)] : Color.White,
                Sprite = Sprites.Length > 0 ? Sprites[random.Next(Sprites.Length)] : null,
            }
        );
    }

    /// <summary>Gravity and drag have an exact solution, so a particle's flight follows from its age alone.</summary>
    private Vector2 PositionOf(in Particle particle)
    {
        var (pull, age) = (new Vector2(0, -Gravity), particle.Age);
        if (Drag <= 0)
            return particle.Origin + (particle.Launch + pull * age / 2) * age;

        var terminal = pull / Drag;
        var excess = particle.Launch - terminal;
        var decay = MathF.Exp(-Drag * age);
        return particle.Origin + terminal * age + excess * (1 - decay) / Drag;
    }

    /// <summary>What a particle was born with, and its age.</summary>
    private struct Particle
    {
        public float Age;
        public float Lifetime;
        public Vector2 Origin;
        public Vector2 Launch;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Flutter;
        public float FirstTurn;
        public Color Color;
        public Sprite? Sprite;
    }
}
