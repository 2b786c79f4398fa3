namespace Lanfan.Engine;

/// <summary>The water along coasts: bright shallows, and surf that rolls in and breaks on the beach.</summary>
public sealed class Shore : Renderer
{
    /// <summary>
    /// The meshes are drawn in squares of this size in world units, and only the squares in view: a view shows a
    /// small part of a map.
    /// </summary>
    private const float TileSize = 400;

    private static readonly Shader Colored = Shader.Embedded<Shore>("card", "shade");
    private static readonly Shader Breakers = Shader.Embedded<Shore>("card", "surf");

    private (Mesh Whole, List<Mesh> Tiles) shallows;
    private (Mesh Whole, List<Mesh> Tiles) surf;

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
        var view = new Frustum(painter.Camera.WorldToClip(painter.PixelSize.X / painter.PixelSize.Y));
        painter.Use(Colored, Blend.Transparent);
        DrawInView(painter, TilesOf(Shallows, ref shallows), view);
        painter.Use(Breakers, Blend.Transparent);
        DrawInView(painter, TilesOf(Surf, ref surf), view);
    }

    private static List<Mesh> TilesOf(Mesh mesh, ref (Mesh Whole, List<Mesh> Tiles) split)
    {
        if (split.Whole != mesh)
            split = (mesh, mesh.InSquares(TileSize));

        return split.Tiles;
    }

    private void DrawInView(WorldPainter painter, List<Mesh> tiles, in Frustum view)
    {
        var localToWorld = Node.LocalToWorld;
        foreach (var tile in tiles)
        {
            if (view.Touches(tile.Bounds.Transformed(localToWorld)))
                painter.Draw(tile, localToWorld);
        }
    }
}
