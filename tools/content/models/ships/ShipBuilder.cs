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
}

/// <summary>Builds the mesh of a ship at one level of detail.</summary>
internal sealed class ShipBuilder(ShipPlan plan, ShipDetail detail)
{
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
        if (detail != ShipDetail.Outline)
            mesh.AddMesh(fittings);

        return mesh.Build();
    }
}
