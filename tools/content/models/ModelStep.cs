namespace Lanfan.Content;

/// <summary>Builds the ships and props of content/models into meshes, and into templates of the same address.</summary>
public sealed class ModelStep : ContentStep
{
    /// <summary>
    /// The most corners that a ship's far mesh may have: the map draws some sixty ships at once, on a budget of corners
    /// that a computer without a graphics card keeps up with. The largest of ours has about 550.
    /// </summary>
    public const int MostFarCorners = 600;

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
            var shadow = new ShipBuilder(plan, ShipDetail.Shadow).Build(fittings);
            meshes[ModelTrees.ShadowOf(address)] = ShipBuilder.Shadow(shadow);
            tree = ModelTrees.Ship(address, plan);
        }

        foreach (var (meshAddress, mesh) in meshes)
        {
            var packer = new MeshBuilder();
            packer.AddMesh(mesh);
            var packed = packer.BuildFaceted();
            if (meshAddress == ModelTrees.FarOf(address) && packed.Vertices.Length > MostFarCorners)
            {
                throw new ContentException(place, $"Seen from afar the ship has {packed.Vertices.Length} corners, "
                    + $"more than the {MostFarCorners} that the map can draw for each of its many ships: give it "
                    + "fewer guns, sails, castles or oars.");
            }

            build.AddAsset(meshAddress, Mesh.AssetKind, packed.ToBytes(), place);
        }

        build.AddAsset(address, AssetKinds.Template, tree.ToBytes(), place, "models");
    }
}
