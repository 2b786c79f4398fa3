namespace Lanfan.Engine;

/// <summary>How the vertex colours of a mesh are shown. Each copy of a node gets a material of its own.</summary>
public sealed class Material
{
    /// <summary>Whether sun and ambient light shade the faces.</summary>
    [Setting]
    public bool IsLit { get; set; } = true;

    [Setting]
    public Blend Blend { get; set; }

    /// <summary>Multiplied into the colours. An alpha below 1 makes even an opaque mesh fade.</summary>
    [Setting]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Laid over the shaded colours by its alpha: a flash when hit, or a silhouette.</summary>
    [Setting]
    public Color Cover { get; set; } = Color.Clear;
}
