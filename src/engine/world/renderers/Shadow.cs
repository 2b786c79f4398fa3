namespace Lanfan.Engine;

/// <summary>The level plane onto which a mesh throws its shadow.</summary>
public enum Shadow
{
    None,

    /// <summary>At height 0.</summary>
    OnSea,

    /// <summary>At the height of the mesh's own node.</summary>
    OnGround,
}
