namespace Lanfan.Engine;

// Lengths are in the node's units, so scaling the node scales the effect. Speed, lifetime and size are ranges, from
// which each particle draws its own.
public sealed partial class ParticleEmitter
{
    /// <summary>Whether the effect starts each time its node is switched on.</summary>
    [Setting]
    public bool PlaysOnEnable { get; set; } = true;

    [Setting]
    public bool Loops { get; set; } = true;

    /// <summary>Seconds for which it emits, or from one burst to the next if it loops.</summary>
    [Setting]
    public float Duration { get; set; } = 1;

    /// <summary>Seconds before it begins.</summary>
    [Setting]
    public float Delay { get; set; }

    /// <summary>Seconds that it runs through in its first frame, so that a wake or a plume is there at once.</summary>
    [Setting]
    public float HeadStart { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    [Setting]
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    [Setting]
    public float Rate { get; set; }

    /// <summary>Particles for each world unit that the node travels.</summary>
    [Setting]
    public float RatePerDistance { get; set; }

    [Setting]
    public int MostParticles { get; set; } = 200;

    /// <summary>Whether particles stay behind in the world or move with the node.</summary>
    [Setting]
    public Space Space { get; set; } = Space.World;

    /// <summary>The size of the box around the node in which particles are born.</summary>
    [Setting]
    public Vector3 Area { get; set; }

    /// <summary>The way that particles set off, in the node's axes.</summary>
    [Setting]
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>By how many degrees they may stray from that way; 180 is all around.</summary>
    [Setting]
    public float Spread { get; set; }

    [Setting]
    public Vector2 Speed { get; set; }

    /// <summary>The pull downwards in units a second squared; below 0, particles rise.</summary>
    [Setting]
    public float Gravity { get; set; }

    /// <summary>How fast they slow down: 1 takes about two thirds of their speed in a second.</summary>
    [Setting]
    public float Drag { get; set; }

    [Setting]
    public Vector2 Lifetime { get; set; } = Vector2.One;

    [Setting]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The size at the end of life, as a factor.</summary>
    [Setting]
    public float Growth { get; set; } = 1;

    /// <summary>The fastest turning in degrees a second. With none, particles stand upright.</summary>
    [Setting]
    public float Spin { get; set; }

    [Setting]
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at the end of life. With none, particles fade away.</summary>
    [Setting]
    public Color? EndColor { get; set; }

    /// <summary>Flat particles count as lying on the water: they are drawn before ships and land.</summary>
    [Setting]
    public Facing Facing { get; set; }

    [Setting]
    public Blend Blend { get; set; } = Blend.Transparent;

    [Setting]
    public ParticleShape Shape { get; set; }

    /// <summary>A picture in place of the shape.</summary>
    [Setting]
    public Sprite? Sprite { get; set; }
}
