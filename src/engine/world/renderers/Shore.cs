namespace Lanfan.Engine;

/// <summary>The water along coasts: bright shallows, and surf that rolls in and breaks on the beach.</summary>
public sealed class Shore : Renderer
{
    private static readonly Shader Colored = Shader.Embedded<Shore>("card", "shade");
    private static readonly Shader Breakers = Shader.Embedded<Shore>("card", "surf");

    /// <summary>Drawn in its own colours, which fade towards deep water.</summary>
    [Setting]
    public Mesh Shallows { get; set; } = null!;

    /// <summary>A band whose u runs from 0 at the beach to 1 out at sea, and whose v delays the waves.</summary>
    [Setting]
    public Mesh Surf { get; set; } = null!;

    public override Box Bounds => Shallows.Bounds.Transformed(Node.LocalToWorld);

    protected internal override DrawPass Pass => DrawPass.Surface;

    protected internal override void Draw(WorldPainter painter)
    {
        painter.Use(Colored, Blend.Transparent);
        painter.Draw(Shallows, Node.LocalToWorld);
        painter.Use(Breakers, Blend.Transparent);
        painter.Draw(Surf, Node.LocalToWorld);
    }
}
