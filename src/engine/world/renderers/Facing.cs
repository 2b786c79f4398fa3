namespace Lanfan.Engine;

/// <summary>How a flat picture stands in the world.</summary>
public enum Facing
{
    /// <summary>Always turned to the camera.</summary>
    Billboard,

    /// <summary>Lying in its node's x-z plane, with its top towards z.</summary>
    Flat,

    /// <summary>Standing in its node's x-y plane.</summary>
    Upright,
}
