namespace Lanfan.Engine;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Shader Surface = Shader.Embedded<MeshRenderer>("mesh");
    private static readonly Shader Flattened = Shader.Embedded<MeshRenderer>("shadow");

    [Setting]
    public Mesh? Mesh { get; set; }

    [Setting]
    public Material Material { get; set; } = new();

    [Setting]
    public Shadow Shadow { get; set; }

    /// <summary>A mesh of fewer triangles that is drawn in its place while it is small on the screen.</summary>
    [Setting]
    public Mesh? FarMesh { get; set; }

    /// <summary>
    /// The size on the screen, in pixels, below which <see cref="FarMesh"/> is drawn: that of the longest side of the
    /// box around the mesh.
    /// </summary>
    [Setting]
    public float FarBelow { get; set; }

    /// <summary>
    /// Where more than 0, the mesh is drawn in squares of this size on its own x and z, and only the squares in view:
    /// for a mesh as large as an island, of which a view may show a corner.
    /// </summary>
    [Setting]
    public float SquareSize { get; set; }

    /// <summary>A mesh of fewer triangles that throws the shadow in its place.</summary>
    [Setting]
    public Mesh? ShadowMesh { get; set; }

    /// <summary>The mesh cut into squares, on a worker: cutting an island took the frame that first showed it.</summary>
    private (Mesh? Whole, float Size, Task<List<Mesh>>? Parts) squares;

    public override Box Bounds => (Mesh?.Bounds ?? default).Transformed(Node.LocalToWorld);

    protected internal override DrawPass Pass =>
        Material is { Blend: Blend.Opaque, Tint.A: >= 1 } ? DrawPass.Solid : DrawPass.Transparent;

    internal float ShadowLevel => Shadow == Shadow.OnSea ? 0 : Node.Position.Y;

    /// <summary>The box around the mesh and its shadow, which may be in view while the mesh is not.</summary>
    internal Box BoundsWithShadow(Vector3 shadowSlant)
    {
        var bounds = Bounds;
        var reach = shadowSlant * MathF.Max(0, bounds.Max.Y - ShadowLevel);
        var tip = new Box(bounds.Min + reach, bounds.Max + reach);
        return bounds.Including(new Box(tip.Min with { Y = ShadowLevel }, tip.Max with { Y = ShadowLevel }));
    }

    internal void DrawShadow(WorldPainter painter)
    {
        if (Mesh is null)
            return;

        painter.Use(Flattened, Blend.Transparent);
        painter.Set("level", ShadowLevel);
        painter.Set("opacity", Material.Tint.A);
        painter.Draw(ShadowMesh ?? Mesh, Node.LocalToWorld);
    }

    protected internal override void Draw(WorldPainter painter)
    {
        if (Mesh is null)
            return;

        var mesh = MeshFor(painter.Camera, painter.PixelSize.Y)!;
        if (SquareSize <= 0)
        {
            DrawAll(painter, mesh);
            return;
        }

        if (squares.Whole != mesh || squares.Size != SquareSize)
            squares = (mesh, SquareSize, Cut(mesh, SquareSize));

        // Until its squares are ready, the mesh is drawn whole, which shows the same.
        if (squares.Parts is not { IsCompletedSuccessfully: true } cut)
        {
            DrawAll(painter, mesh);
            return;
        }

        var view = new Frustum(painter.Camera.WorldToClip(painter.PixelSize.X / painter.PixelSize.Y));
        var localToWorld = Node.LocalToWorld;
        foreach (var square in cut.Result)
        {
            if (view.Touches(square.Bounds.Transformed(localToWorld)))
                DrawAll(painter, square);
        }
    }

    /// <summary>A lambda in the drawing itself would cost every ship's drawing a closure, even where it is not made.</summary>
    private static Task<List<Mesh>> Cut(Mesh mesh, float size) => Task.Run(() => mesh.InSquares(size));

    private void DrawAll(WorldPainter painter, Mesh mesh)
    {
        var isFading = Material is { Blend: Blend.Opaque, Tint.A: < 1 };
        if (isFading)
        {
            // Its depth goes first, so that it fades as one body and does not show its own insides.
            DrawWith(painter, mesh, Blend.Opaque, depthOnly: true);
        }

        DrawWith(painter, mesh, isFading ? Blend.Transparent : Material.Blend, depthOnly: false);
    }

    /// <summary>The mesh for the size at which a camera shows it in a picture of a height in pixels.</summary>
    internal Mesh? MeshFor(Camera camera, float pixelHeight)
    {
        if (FarMesh is null || Mesh is null || !camera.UsesFarMeshes)
            return Mesh;

        var bounds = Bounds;
        var size = bounds.Size;
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return longest * camera.PixelsPerUnitAt(bounds.Center, pixelHeight) < FarBelow ? FarMesh : Mesh;
    }

    private void DrawWith(WorldPainter painter, Mesh mesh, Blend blend, bool depthOnly)
    {
        var oneSided = mesh.Indices.Length / 3 - mesh.TwoSidedTriangles;
        var faceted = Math.Min(mesh.FacetedTriangles, oneSided);
        painter.Use(Surface, blend, depthOnly: depthOnly);
        painter.Set("tint", Material.Tint);
        painter.Set("cover", Material.Cover);
        painter.Set("lit", Material.IsLit ? 1 : 0);
        painter.Set("twoSided", 0);
        if (faceted > 0)
        {
            painter.Set("faceted", 1);
            painter.Draw(mesh, Node.LocalToWorld, 0, faceted);
        }

        // The triangles of each draw are counted from the first of them.
        if (oneSided > faceted)
        {
            painter.Set("faceted", 0);
            painter.Draw(mesh, Node.LocalToWorld, faceted, oneSided - faceted);
        }

        if (mesh.TwoSidedTriangles == 0)
            return;

        // The sheets of what is opaque wait until the rest of the solids are drawn: a software driver stores its whole
        // state for the pixels anew whenever faces stop or start being culled, which took a tenth of a ship's draws.
        if (blend == Blend.Opaque && !depthOnly)
            painter.DrawLater(this, mesh);
        else
            DrawSheets(painter, mesh, blend, depthOnly);
    }

    /// <summary>Draws the sheets of a mesh, which are seen from both sides.</summary>
    internal void DrawSheets(WorldPainter painter, Mesh mesh, Blend blend = Blend.Opaque, bool depthOnly = false)
    {
        painter.Use(Surface, blend, twoSided: true, depthOnly: depthOnly);
        painter.Set("tint", Material.Tint);
        painter.Set("cover", Material.Cover);
        painter.Set("lit", Material.IsLit ? 1 : 0);
        painter.Set("faceted", 0);
        painter.Set("twoSided", 1);
        painter.Draw(mesh, Node.LocalToWorld, mesh.Indices.Length / 3 - mesh.TwoSidedTriangles, mesh.TwoSidedTriangles);
    }
}
