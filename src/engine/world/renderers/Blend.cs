namespace Lanfan.Engine;

/// <summary>How what is drawn mixes with what lies behind it.</summary>
public enum Blend
{
    /// <summary>Hides it, and hides what is drawn behind it later.</summary>
    Opaque,

    /// <summary>Lets it show through by alpha.</summary>
    Transparent,

    /// <summary>Brightens it, as fire and glow do.</summary>
    Additive,
}
