/*
 * Compiles models given as YAML text and inspects the meshes and templates that ModelStep makes of
 * them. Compile writes the text to a temporary folder, runs the step and deletes the folder, while
 * the build keeps its outputs in memory. Asset saves those outputs to another temporary folder,
 * just to look up in the catalogue which output an address stands for, and MeshOf reads the bytes
 * as a mesh. No stage is needed, since nothing is loaded through Assets.
 */
using Lanfan.Engine;

namespace Lanfan.Content.Tests;

public sealed class ModelStepTests
{
    [Fact]
    public void A_ship_has_the_anchors_of_a_battle_actor_and_a_variant_changes_only_what_it_names()
    {
        var build = Compile("""
            Brig: {hull: {length: 30, beam: 10}, masts: [{at: 0.5, height: 25}], guns: 3, gunDecks: 2}
            Barge: {like: Brig, hull: {length: 60}, guns: 0}
            """);

        var body = TreeData.FromBytes(Asset(build, "Brig", AssetKinds.Template)).Children[0].Children;
        Assert.Equal(
            ["common_Animation", "CentralPoint", "ArtilleryR", "ArtilleryL", "Top", "ShipBottom", "Attack", "Miss"],
            body.Select(node => node.Name));
        Assert.Equal("骨骼", body[0].Children[0].Name);
        // 3 guns on each of 2 decks make 6 a side, and the sign of x tells the sides apart: above
        // 0 for ArtilleryR, below 0 for ArtilleryL.
        Assert.Equal(6, body[2].Children.Count(gun => gun.Position![0] > 0));
        Assert.Equal(6, body[3].Children.Count(gun => gun.Position![0] < 0));

        // Even an unarmed ship must have somewhere to fire from.
        Assert.Single(TreeData.FromBytes(Asset(build, "Barge", AssetKinds.Template)).Children[0].Children[2].Children);
        // Barge states a new length only, so its hull grows from 30 to 60 while it keeps Brig's
        // beam of 10.
        var (brig, barge) = (MeshOf(build, "Brig").Bounds.Size, MeshOf(build, "Barge").Bounds.Size);
        Assert.Equal(brig.X, barge.X, tolerance: 0.1);
        Assert.Equal(60, barge.Z, tolerance: 1);
    }

    [Fact]
    public void A_ships_far_mesh_keeps_its_size_and_the_colours_of_its_hull_with_far_fewer_triangles()
    {
        var build = Compile("""
            Brig:
              hull: {length: 30, beam: 10}
              colors: {stripe: "#b5281f", trim: "#f0d9a0"}
              castles: [{from: 0, to: 0.3, height: 2}]
              masts: [{at: 0.4, height: 25, sails: 3, pattern: stripes}, {at: 0.7, height: 22, rig: junk}]
              bowsprit: 6
              jibs: 1
              guns: 4
              gunDecks: 2
            """);

        var (full, far) = (MeshOf(build, "Brig"), MeshOf(build, "Brig.far"));
        Assert.Equal(full.Bounds.Size.Z, far.Bounds.Size.Z, tolerance: 0.5);
        Assert.Equal(full.Bounds.Size.Y, far.Bounds.Size.Y, tolerance: 0.5);
        // Three times the far triangles must still be fewer than the full ones, so less than a
        // third may remain.
        Assert.True(far.Indices.Length * 3 < full.Indices.Length, $"{far.Indices.Length} of {full.Indices.Length}");
        foreach (var color in new[] { Color.Parse("#b5281f"), Color.Parse("#f0d9a0") })
            Assert.Contains(far.Vertices.ToArray(), vertex => vertex.Color == color);

        var template = TreeData.FromBytes(Asset(build, "Brig", AssetKinds.Template));
        // The ship's renderer sits four levels down, on the first child each time.
        var ship = template.Children[0].Children[0].Children[0].Children[0].Components.Single();
        Assert.Equal("Brig.far", ship.Settings[nameof(MeshRenderer.FarMesh)]!.GetValue<string>());

        // Its shadow is its outline without the yards, with each place stored once: as long and as high.
        Assert.Equal("Brig.shadow", ship.Settings[nameof(MeshRenderer.ShadowMesh)]!.GetValue<string>());
        var (outline, shadow) = (MeshOf(build, "Brig.outline"), MeshOf(build, "Brig.shadow"));
        Assert.Equal(outline.Bounds.Size.Z, shadow.Bounds.Size.Z, tolerance: 0.01);
        Assert.Equal(outline.Bounds.Size.Y, shadow.Bounds.Size.Y, tolerance: 0.01);
        // Counted in triangles: 18 of them with 3 indices each, so the shadow has 54 indices fewer
        // than the outline.
        var yards = 3 * 3 * 2;
        Assert.Equal(outline.Indices.Length - yards * 3, shadow.Indices.Length);
        // Dropping 54 indices can save at most 54 vertices, so a greater saving shows that
        // vertices at the same place were merged.
        Assert.True(shadow.Vertices.Length < outline.Vertices.Length - yards * 3, $"{shadow.Vertices.Length}");
    }

    [Fact]
    public void Parts_stand_on_their_places_and_props_nest()
    {
        var build = Compile("""
            Post: {parts: [{box: [2, 10, 2], color: "#fff"}]}
            Gate: {parts: [{model: Post, at: [[5, 1, 0], [5, 1, 8]], scale: [1, 2, 1], mirror: true}]}
            """);

        // Post is 10 high and stands on y 0, so placed at y 1 with a scale of 2 it reaches 1 + 10
        // * 2 = 21. The places at z 0 and 8 span -1 to 9, and the mirror adds x -6 to -4 to the
        // posts' own 4 to 6.
        Assert.Equal(new Box(new Vector3(-6, 1, -1), new Vector3(6, 21, 9)), MeshOf(build, "Gate").Bounds);
    }

    [Theory]
    [InlineData("{hull: {length: 30, baem: 3}}", "Unknown field \"baem\"")]
    [InlineData("{hull: {length: 30}, masts: [{at: 1.5, height: 9}]}", "from 0 to 1")]
    [InlineData("{hull: {length: 30}, jibs: 1}", "need a bowsprit")]
    [InlineData("{like: Nothing}", "no model \"Nothing\"")]
    [InlineData("{like: Bad}", "is like itself")]
    [InlineData("{parts: [{model: Bad}]}", "contains itself")]
    [InlineData("{parts: [{box: [1, 0, 1], color: \"#fff\"}]}", "above 0")]
    [InlineData("{parts: [{torus: 1}]}", "needs one of")]
    [InlineData("{hull: {length: 60}, guns: 20, gunDecks: 3, castles: [{from: 0, to: 0.4, height: 3}]}", "fewer guns")]
    public void A_mistake_is_reported_at_its_line(string model, string message)
    {
        var problem = Assert.Single(Compile($"Good: {{hull: {{length: 20}}}}\nBad: {model}").Problems);

        Assert.Contains(message, problem.Message);
        Assert.Equal(2, problem.Place.Line);
    }

    private static Mesh MeshOf(ContentBuild build, string address) =>
        Mesh.FromBytes(Asset(build, address, Mesh.AssetKind));

    /// <summary>
    /// Brig is the address of a template and of a mesh, so the kind has to choose between them. A
    /// build with problems stops at the first check, before anything is saved.
    /// </summary>
    private static byte[] Asset(ContentBuild build, string address, string kind)
    {
        Assert.Empty(build.Problems);
        var folder = Directory.CreateTempSubdirectory("lanfan-models-");
        build.Save(folder.FullName);
        var entry = Catalogue.Read(folder.FullName).Find(address).Single(found => found.Kind == kind);
        folder.Delete(recursive: true);
        // The bytes come from the build's memory, so the folder may be gone already.
        return build.Outputs[entry.File];
    }

    private static ContentBuild Compile(string models)
    {
        var root = Directory.CreateTempSubdirectory("lanfan-models-");
        File.WriteAllText(Path.Combine(root.CreateSubdirectory("models").FullName, "models.yaml"), models);
        var build = new ContentBuild(root.FullName);
        build.Run(new ModelStep());
        root.Delete(recursive: true);
        return build;
    }
}
