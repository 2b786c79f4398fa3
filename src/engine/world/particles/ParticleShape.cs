namespace Lanfan.Engine;

/// <summary>What a particle without a sprite looks like.</summary>
public enum ParticleShape
{
    /// <summary>Fades from its middle to nothing: light, fire, mist.</summary>
    Glow,

    /// <summary>A disc with a soft rim: smoke, foam, drops.</summary>
    Puff,

    Ring,

    /// <summary>A star of four points.</summary>
    Spark,
}
