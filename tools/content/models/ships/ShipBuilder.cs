namespace Lanfan.Content;

/// <summary>How much of a ship a mesh shows.</summary>
internal enum ShipDetail
{
    /// <summary>All of it, as the battle and a near view show it.</summary>
    Full,

    /// <summary>
    /// The same shapes and colours with fewer faces: a coarser hull and sails, no guns, rigging lines or small
    /// fittings, for a ship that is small on the screen.
    /// </summary>
    Far,

    /// <summary>An outline of few triangles for shadow and silhouette.</summary>
    Outline,

    /// <summary>
    /// The outline without the yards of square sails, for the shadow: a yard's shadow falls along its sail's, which it
    /// passes by less than a unit at either end, a pixel or two on the map.
    /// </summary>
    Shadow,
}

/// <summary>Builds the mesh of a ship at one level of detail.</summary>
internal sealed class ShipBuilder(ShipPlan plan, ShipDetail detail)
{
    /// <summary>How far the map's camera looks down, in degrees.</summary>
    private const float MapPitch = 50;

    /// <param name="fittings">Whatever else the ship carries.</param>
    public Mesh Build(Mesh fittings)
    {
        var mesh = new MeshBuilder();
        var half = new HullBuilder(plan, detail).BuildStarboard();
        mesh.AddMesh(half);
        mesh.Transform = Matrix4x4.CreateScale(-1, 1, 1);
        mesh.AddMesh(half);
        mesh.Transform = Matrix4x4.Identity;

        new RigBuilder(mesh, plan, detail).AddAll();
        if (detail is not (ShipDetail.Outline or ShipDetail.Shadow))
            mesh.AddMesh(fittings);

        return detail == ShipDetail.Far ? WithoutHidden(mesh.Build()) : mesh.Build();
    }

    /// <summary>
    /// The mesh without the faces that the map's camera never sees, whichever way the ship sails: the deck under a
    /// castle, the foot of a mast inside the hull.
    /// </summary>
    private static Mesh WithoutHidden(Mesh mesh)
    {
        var indices = mesh.Indices;
        var sheets = indices.Length / 3 - mesh.TwoSidedTriangles;
        var seen = Sightlines.Seen(mesh.Vertices, indices, sheets, Sightlines.AroundMap(MapPitch));
        var kept = new MeshBuilder();
        foreach (var vertex in mesh.Vertices)
            kept.Add(vertex);

        for (var i = 0; i < indices.Length / 3; i++)
        {
            kept.IsTwoSided = i >= sheets;
            if (seen[i])
                kept.Connect(indices[i * 3], indices[i * 3 + 1], indices[i * 3 + 2]);
        }

        return kept.Build();
    }

    /// <summary>
    /// The mesh of <see cref="ShipDetail.Shadow"/> as its shadow wants it: a shadow is flattened and of one colour, so
    /// only the places of the corners and how the wind moves them tell, and every corner in one place is stored once.
    /// </summary>
    public static Mesh Shadow(Mesh outline)
    {
        var shadow = new MeshBuilder();
        var first = shadow.Vertices.Length;
        foreach (var corner in outline.Vertices)
            shadow.Add(new Vertex(corner.Position, Vector3.UnitY, Color.Black, Sway: corner.Sway));

        var triangles = outline.Indices;
        for (var i = 0; i < triangles.Length; i += 3)
            shadow.Connect(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);

        return shadow.Build();
    }
}
