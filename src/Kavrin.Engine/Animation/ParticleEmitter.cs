namespace Kavrin.Engine.Animation;

/// <summary>
/// Throws out small pictures, starting afresh whenever it becomes active. Particles live in the node's own space, so
/// lengths are world units on the playfield and logical pixels under a canvas. Angles are degrees, times seconds.
/// </summary>
public sealed partial class ParticleEmitter : Drawable
{
    /// <summary>Each particle shows one of these, unless the material has a texture; with neither it is a square.</summary>
    [Stored]
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle has one of these; none means white.</summary>
    [Stored]
    public Color[] Colors { get; set; } = [];

    /// <summary>Multiplies every particle's colour, those in flight too.</summary>
    [Stored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether it runs on while the game is frozen.</summary>
    [Stored]
    public bool UsesUnscaledTime { get; set; }

    /// <summary>From becoming active to the first particle.</summary>
    [Stored]
    public float Delay { get; set; }

    /// <summary>Particles thrown at once at the start of each round.</summary>
    [Stored]
    public int Burst { get; set; }

    /// <summary>Particles a second throughout each round.</summary>
    [Stored]
    public float Rate { get; set; }

    /// <summary>The length of a round.</summary>
    [Stored]
    public float Duration { get; set; } = 1;

    /// <summary>How many rounds follow one another; 0 goes on for ever.</summary>
    [Stored]
    public int Rounds { get; set; } = 1;

    /// <summary>The size of the box, centred on the node, in which particles appear.</summary>
    [Stored]
    public Vector2 Area { get; set; }

    /// <summary>How far out along its direction a particle appears. With a negative speed they gather from a ring.</summary>
    [Stored]
    public Interval Radius { get; set; }

    /// <summary>Counter-clockwise from the right: 90 is up.</summary>
    [Stored]
    public Interval Direction { get; set; } = (0, 360);

    [Stored]
    public Interval Speed { get; set; }

    [Stored]
    public Interval Lifetime { get; set; } = 1;

    /// <summary>A particle's width; its height keeps the picture's proportions.</summary>
    [Stored]
    public Interval Size { get; set; } = 1;

    [Stored]
    public Interval Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    [Stored]
    public Interval Spin { get; set; }

    /// <summary>Turns a second about the particle's own horizontal axis, as falling paper makes.</summary>
    [Stored]
    public Interval Flutter { get; set; }

    /// <summary>Downward acceleration.</summary>
    [Stored]
    public float Gravity { get; set; }

    /// <summary>Air resistance: left alone, a particle comes to rest after its speed divided by this.</summary>
    [Stored]
    public float Drag { get; set; }

    /// <summary>Multiplies the size, from birth at time 0 to death at 1.</summary>
    [Stored]
    public Keyframe[] SizeOverLife { get; set; } = [];

    /// <summary>Multiplies the colour, from birth at time 0 to death at 1.</summary>
    [Stored]
    public Keyframe[] ColorOverLife { get; set; } = [];
}
