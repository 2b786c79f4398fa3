using System.Text.Json.Nodes;

namespace Lanfan.Content;

/// <summary>The node trees of models, with the anchors that the game looks up by name.</summary>
internal static class ModelTrees
{
    private static readonly Color SilhouetteCover = Color.Parse("#bfe3f2");
    private static readonly Color SilhouetteTint = Color.White.WithAlpha(0.4f);

    /// <summary>
    /// The size on the screen, in pixels, below which a ship is drawn with its far mesh by a camera that uses far
    /// meshes: above the most that the map shows a ship at in a window of the usual height, so that zooming does not
    /// change it there.
    /// </summary>
    private const float FarBelow = 240;

    /// <summary>The address of a ship's rough mesh, which makes its shadow and its silhouette.</summary>
    public static string OutlineOf(string address) => $"{address}.outline";

    /// <summary>The address of the ship's outline with only what its shadow needs.</summary>
    public static string ShadowOf(string address) => $"{address}.shadow";

    /// <summary>The address of a ship's mesh for when it is small on the screen.</summary>
    public static string FarOf(string address) => $"{address}.far";

    public static TreeData Prop(string address, Yaml source) => new()
    {
        Name = address,
        Components =
        [
            Describe<MeshRenderer>(new()
            {
                [nameof(MeshRenderer.Mesh)] = address,
                [nameof(MeshRenderer.Shadow)] = (int)(source["shadow"]?.Enum<Shadow>() ?? Shadow.OnGround),
                [nameof(MeshRenderer.Material)] = new JsonObject
                {
                    [nameof(Material.Blend)] = (int)(source["blend"]?.Enum<Blend>() ?? Blend.Opaque),
                    [nameof(Material.IsLit)] = source["lit"]?.Bool() ?? true,
                },
            }),
        ],
    };

    public static TreeData Ship(string address, ShipPlan plan)
    {
        var hull = plan.Hull;
        var top = plan.Masts.Select(mast => mast.Height).DefaultIfEmpty(hull.Freeboard * 3).Max();
        var frame = new TreeData
        {
            Name = "骨骼",
            Components = [Describe<WaveRider>([])],
            Children = [WholeShip(address), Silhouette(address)],
        };

        // The battle turns each gun outwards; they are built so from the start.
        var starboard = plan.Muzzles().ToList();
        var body = new TreeData
        {
            Name = "Body",
            Components = [Describe<Animator>(ShipClips.Settings())],
            Children =
            [
                new TreeData { Name = "common_Animation", Children = [frame] },
                Anchor("CentralPoint", new Vector3(0, top * 0.35f, 0)),
                Guns("ArtilleryR", starboard, yaw: 90),
                Guns("ArtilleryL", starboard.Select(muzzle => muzzle with { X = -muzzle.X }), yaw: -90),
                Anchor("Top", new Vector3(0, top + 2, 0)),
                Anchor("ShipBottom", Vector3.Zero),
                Anchor("Attack", new Vector3(0, hull.Freeboard, 0)),
                Anchor("Miss", new Vector3(0, 0, hull.Length * 0.6f)),
            ],
        };

        // A reference to a node is the child indices that lead to it.
        var levels = new JsonArray(new JsonArray(0, 0, 0, 0), new JsonArray(0, 0, 0, 1));
        return new TreeData
        {
            Name = address,
            Components = [Describe<DetailLevels>(new() { [nameof(DetailLevels.Levels)] = levels })],
            Children = [body],
        };
    }

    private static TreeData WholeShip(string address) => new()
    {
        Name = "Ship",
        Components =
        [
            Describe<MeshRenderer>(new()
            {
                [nameof(MeshRenderer.Mesh)] = address,
                [nameof(MeshRenderer.FarMesh)] = FarOf(address),
                [nameof(MeshRenderer.FarBelow)] = FarBelow,
                [nameof(MeshRenderer.ShadowMesh)] = ShadowOf(address),
                [nameof(MeshRenderer.Shadow)] = (int)Shadow.OnSea,
            }),
        ],
    };

    private static TreeData Silhouette(string address) => new()
    {
        Name = "Silhouette",
        Inactive = true,
        Components =
        [
            Describe<MeshRenderer>(new()
            {
                [nameof(MeshRenderer.Mesh)] = OutlineOf(address),
                [nameof(MeshRenderer.Material)] = new JsonObject
                {
                    [nameof(Material.Tint)] = ToJson(SilhouetteTint),
                    [nameof(Material.Cover)] = ToJson(SilhouetteCover),
                },
            }),
        ],
    };

    private static TreeData Guns(string name, IEnumerable<Vector3> muzzles, float yaw)
    {
        // Each gun has a bore, under which the battle puts the effects of the guns.
        var guns = muzzles.Select((muzzle, index) => Anchor($"Gun{index + 1}", muzzle, yaw, [new TreeData { Name = "Bore" }]));
        return new TreeData { Name = name, Children = [.. guns] };
    }

    private static TreeData Anchor(string name, Vector3 at, float yaw = 0, List<TreeData>? children = null) =>
        new() { Name = name, Position = [at.X, at.Y, at.Z], Rotation = [0, yaw, 0], Children = children ?? [] };

    private static JsonArray ToJson(Color color) => [color.R, color.G, color.B, color.A];

    private static ComponentData Describe<T>(JsonObject settings)
        where T : Component => new(typeof(T).Assembly.GetName().Name!, typeof(T).FullName!, settings);
}
