namespace Lanfan.Content;

/// <summary>Builds the ships and props of content/models into meshes, and into templates of the same address.</summary>
public sealed class ModelStep : ContentStep
{
    public override void Run(ContentBuild build)
    {
        var library = ModelLibrary.Of(build);
        foreach (var entry in library.Entries)
            build.Guard(() => Compile(build, library, entry.Name, entry.Place));
    }

    private static void Compile(ContentBuild build, ModelLibrary library, string address, Place place)
    {
        var source = library.Find(new Yaml(place, address));
        var props = new PropBuilder(library);
        var meshes = new Dictionary<string, Mesh>();
        TreeData tree;
        if (source["hull"] is null)
        {
            source.Allow("parts", "shadow", "blend", "lit");
            meshes[address] = props.Build(source.Need("parts"));
            tree = ModelTrees.Prop(address, source);
        }
        else
        {
            var plan = ShipPlan.Read(source);
            var fittings = props.Build(source["parts"] ?? new Yaml(place));
            meshes[address] = new ShipBuilder(plan, ShipDetail.Full).Build(fittings);
            meshes[ModelTrees.FarOf(address)] = new ShipBuilder(plan, ShipDetail.Far).Build(fittings);
            var outline = new ShipBuilder(plan, ShipDetail.Outline).Build(fittings);
            meshes[ModelTrees.OutlineOf(address)] = outline;
            meshes[ModelTrees.ShadowOf(address)] = ShipBuilder.Shadow(outline);
            tree = ModelTrees.Ship(address, plan);
        }

        foreach (var (meshAddress, mesh) in meshes)
        {
            var packed = new MeshBuilder();
            packed.AddMesh(mesh);
            build.AddAsset(meshAddress, Mesh.AssetKind, packed.BuildFaceted().ToBytes(), place);
        }

        build.AddAsset(address, AssetKinds.Template, tree.ToBytes(), place, "models");
    }
}
