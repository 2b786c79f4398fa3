namespace Lanfan.Content;

/// <summary>Builds the mesh of a ship: in full, or as an outline of few triangles for shadow and silhouette.</summary>
internal sealed class ShipBuilder(ShipPlan plan, bool isOutline)
{
    /// <param name="fittings">Whatever else the ship carries.</param>
    public Mesh Build(Mesh fittings)
    {
        var mesh = new MeshBuilder();
        var half = new HullBuilder(plan, isOutline).BuildStarboard();
        mesh.AddMesh(half);
        mesh.Transform = Matrix4x4.CreateScale(-1, 1, 1);
        mesh.AddMesh(half);
        mesh.Transform = Matrix4x4.Identity;

        new RigBuilder(mesh, plan, isOutline).AddAll();
        if (!isOutline)
            mesh.AddMesh(fittings);

        return mesh.Build();
    }
}
